using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Parkway.Desktop;

/// <summary>
/// Binds, on a worker, every raylib function the host could call: the runtime binds a native
/// function the first time it is called and allocates for it then (about 40 bytes each), so
/// the interface's first cached picture or any other first call in play would pay it. Only
/// speed depends on it: what it has not reached yet is bound on first call as before.
/// </summary>
internal static class NativeWarmup
{
    public static Task Start() => Task.Run(() =>
    {
        Bind(typeof(Raylib));
        Bind(typeof(Rlgl));
    });

    private static void Bind(Type type)
    {
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            if ((method.Attributes & MethodAttributes.PinvokeImpl) == 0) continue;
            try { Marshal.Prelink(method); }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException or BadImageFormatException)
            {
                // A few bindings name functions this build of the library lacks; nothing calls them.
            }
        }
    }
}
