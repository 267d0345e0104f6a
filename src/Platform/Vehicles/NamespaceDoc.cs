namespace Parkway.Platform.Vehicles;

/// <summary>Marks the namespace; the types of this area live beside this file.</summary>
internal static class NamespaceDoc
{
}
