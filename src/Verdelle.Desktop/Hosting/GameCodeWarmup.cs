using System.Reflection;
using System.Runtime.CompilerServices;
using Verdelle.Platform;
using Verdelle.Scenes;

namespace Verdelle.Desktop.Hosting;

/// <summary>
/// Compiles the game's and the engine's code on a worker while the window opens, so building the scene on the
/// main thread afterwards runs compiled code. Nothing of the game runs here: methods are compiled, not called
/// (their static constructors do not run either).
/// </summary>
public static class GameCodeWarmup
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static Task Start() => Task.Run(() =>
    {
        Compile(typeof(GameBootstrap).Assembly);
        Compile(typeof(Engine).Assembly);
    });

    private static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared))
                Prepare(method);
            foreach (var constructor in type.GetConstructors(Declared))
                if (!constructor.IsStatic) Prepare(constructor);
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception)
        {
            // Only a head start: a method the runtime will not compile ahead of its first call is compiled then.
        }
    }
}
