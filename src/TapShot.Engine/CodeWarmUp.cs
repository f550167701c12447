using System.Reflection;
using System.Runtime.CompilerServices;

namespace TapShot.Engine;

/// <summary>
/// Compiles the methods of the given assemblies on a background thread, once per process, as their first calls
/// would: code that first runs in the middle of play (the first kill and its save, a window opened for the first
/// time) then no longer stops a frame while it is compiled. Generic code is left to its first call, and so are
/// methods compiled fully optimized at once, whose compilation may run class constructors.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
    private const MethodImplAttributes NotCompiledHere = MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime | MethodImplAttributes.AggressiveOptimization;

    private static int _started;

    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        new Thread(() => Compile(assemblies)) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Code warm-up" }.Start();
    }

    // Whatever cannot be compiled ahead is compiled at its first call, as without this: nothing here may reach play.
    private static void Compile(Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = [.. e.Types.OfType<Type>()];
            }
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(Declared)) Compile(method);
                foreach (var constructor in type.GetConstructors(Declared)) Compile(constructor);
            }
        }
    }

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0
            || (method.MethodImplementationFlags & NotCompiledHere) != 0) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception)
        {
        }
    }
}
