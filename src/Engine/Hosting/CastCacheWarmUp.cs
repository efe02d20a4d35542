using System.Collections;
using System.Reflection;

namespace Kolvane.Engine.Hosting;

/// <summary>
/// The runtime answers type casts from one process-wide cache that grows, up to its largest table (~49 KB), on
/// whichever thread's cast finds it full. With loading workers casting too, that moment is a matter of timing, so a
/// headless run's main thread would now and then pay the growth in a random steady frame and its frame stats would
/// blame the game. Asking a few thousand distinct cast questions before the first frame grows the cache to its
/// largest size at once; it then only replaces entries, and a collection does not shrink it.
/// </summary>
internal static class CastCacheWarmUp
{
    private static readonly Type[] Targets =
        [typeof(IDisposable), typeof(IEnumerable), typeof(ICloneable), typeof(IComparable), typeof(IFormattable),
         typeof(Attribute), typeof(Exception), typeof(Delegate)];

    public static void Fill()
    {
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
            foreach (Type type in TypesOf(assembly))
                foreach (Type target in Targets)
                    _ = target.IsAssignableFrom(type);
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }
}
