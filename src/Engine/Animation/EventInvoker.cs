/*
 * Turns a method name from a clip event into a typed delegate call. Resolve searches the component
 * type's hierarchy for a void method that fits the argument, and Make closes the matching nested
 * invoker over the component type and, where needed, the parameter type. Reflection is spent
 * there; Invoke afterwards only casts the target and picks one field of the argument.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Animation;

/// <summary>
/// A typed call of one method on components of one type, made once by reflection so that firing an event
/// costs a delegate call and no boxing. A method taking the event's kind of argument is preferred; one taking
/// none is used otherwise. An Int argument also reaches a method taking a 32-bit enumeration.
/// </summary>
internal abstract class EventInvoker
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public abstract void Invoke(Component target, in ClipEventArgument argument);

    public static EventInvoker? Resolve(Type componentType, string method, ClipEventArgument argument)
    {
        MethodInfo? withArgument = null;
        MethodInfo? withoutArgument = null;
        // The walk goes from the most derived type up and stops before Component, so the engine's
        // own methods there can't be reached. Searching level by level with DeclaredOnly also
        // finds private methods of base classes, which a single GetMethods call on the derived
        // type would omit.
        for (Type? t = componentType; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (m.Name != method || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) continue;
                ParameterInfo[] ps = m.GetParameters();
                // With ??= the first match stays, so a derived declaration beats one of the same
                // shape in a base class.
                if (ps.Length == 0) withoutArgument ??= m;
                else if (ps.Length == 1 && Accepts(ps[0].ParameterType, argument)) withArgument ??= m;
            }
        }
        // A method with an argument wins even if it sits in a base class and the parameterless one
        // in the derived type.
        if (withArgument is not null) return Make(componentType, withArgument, withArgument.GetParameters()[0].ParameterType);
        if (withoutArgument is not null) return Make(componentType, withoutArgument, null);
        return null;
    }

    /// <summary>
    /// A null Object fits no parameter, because IsInstanceOfType(null) is false; such an event can
    /// only reach a parameterless method.
    /// </summary>
    private static bool Accepts(Type parameter, ClipEventArgument argument) => argument.Kind switch
    {
        ClipArgumentKind.Int => parameter == typeof(int) || (parameter.IsEnum && Enum.GetUnderlyingType(parameter) == typeof(int)),
        ClipArgumentKind.Float => parameter == typeof(float),
        ClipArgumentKind.String => parameter == typeof(string),
        ClipArgumentKind.Object => !parameter.IsValueType && parameter.IsInstanceOfType(argument.Object),
        _ => false,
    };

    private static EventInvoker Make(Type componentType, MethodInfo method, Type? parameter)
    {
        // Accepts has already limited the parameter to int, float, a 32-bit enum or a reference
        // type, so the last arm receives just strings and objects.
        Type invoker = parameter switch
        {
            null => typeof(NoArgument<>).MakeGenericType(componentType),
            _ when parameter == typeof(int) => typeof(IntArgument<>).MakeGenericType(componentType),
            _ when parameter == typeof(float) => typeof(FloatArgument<>).MakeGenericType(componentType),
            _ when parameter.IsEnum => typeof(EnumArgument<,>).MakeGenericType(componentType, parameter),
            _ => typeof(ReferenceArgument<,>).MakeGenericType(componentType, parameter),
        };
        return (EventInvoker)Activator.CreateInstance(invoker, method)!;
    }

    private sealed class NoArgument<T>(MethodInfo method) : EventInvoker where T : Component
    {
        /// <summary>
        /// The delegate is open: its first parameter is the instance, so one invoker serves many
        /// components of type T.
        /// </summary>
        private readonly Action<T> call = method.CreateDelegate<Action<T>>();
        public override void Invoke(Component target, in ClipEventArgument argument) => call((T)target);
    }

    private sealed class IntArgument<T>(MethodInfo method) : EventInvoker where T : Component
    {
        private readonly Action<T, int> call = method.CreateDelegate<Action<T, int>>();
        public override void Invoke(Component target, in ClipEventArgument argument) => call((T)target, argument.Int);
    }

    private sealed class FloatArgument<T>(MethodInfo method) : EventInvoker where T : Component
    {
        private readonly Action<T, float> call = method.CreateDelegate<Action<T, float>>();
        public override void Invoke(Component target, in ClipEventArgument argument) => call((T)target, argument.Float);
    }

    private sealed class EnumArgument<T, TEnum>(MethodInfo method) : EventInvoker where T : Component where TEnum : unmanaged, Enum
    {
        private readonly Action<T, TEnum> call = method.CreateDelegate<Action<T, TEnum>>();

        public override void Invoke(Component target, in ClipEventArgument argument)
        {
            int value = argument.Int;
            // Reinterprets the four bytes of the int as the enum without boxing. This relies on
            // Accepts admitting only enums whose underlying type is int; another size would read
            // wrong memory.
            call((T)target, Unsafe.As<int, TEnum>(ref value));
        }
    }

    private sealed class ReferenceArgument<T, TArg>(MethodInfo method) : EventInvoker where T : Component where TArg : class
    {
        private readonly Action<T, TArg?> call = method.CreateDelegate<Action<T, TArg?>>();
        /// <summary>
        /// Serves both String and Object arguments, since string is a reference type as well.
        /// </summary>
        public override void Invoke(Component target, in ClipEventArgument argument) => call((T)target, (TArg?)(argument.Object ?? argument.String));
    }
}
