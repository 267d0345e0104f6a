namespace Parkway.Platform;

/// <summary>The per-frame callbacks a behaviour's type overrides.</summary>
[Flags]
internal enum BehaviourCallbacks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    /// <summary>Set once the type has been looked at.</summary>
    Known = 8,
}
