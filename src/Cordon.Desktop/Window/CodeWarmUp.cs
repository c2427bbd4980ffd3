/*
 * Walks the methods and constructors of three assemblies on a background thread of low priority
 * and has the runtime compile each one that can be compiled ahead, without calling it.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cordon.Desktop;

/// <summary>
/// Compiles the game's code behind the title screen, or the first shot and the first kill would each drop frames.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static void Start() =>
        new Thread(CompileAll) { IsBackground = true, Name = "Code warm-up", Priority = ThreadPriority.BelowNormal }.Start();

    private static void CompileAll()
    {
        Assembly[] assemblies = [typeof(CordonGame).Assembly, typeof(World).Assembly, typeof(Game.SceneNames).Assembly];
        foreach (Type type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            foreach (MethodBase method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                // Abstract and extern methods have no body to compile, and an open generic one
                // cannot be prepared without its type arguments.
                if (method is { IsAbstract: false, ContainsGenericParameters: false } && method.GetMethodBody() is not null)
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
            }
        }
    }
}
