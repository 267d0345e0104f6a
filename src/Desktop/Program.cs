namespace Parkway.Desktop;
internal static class Program { private static void Main() { System.Console.WriteLine(typeof(Raylib_cs.Raylib).Name); } }
