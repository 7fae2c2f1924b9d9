using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Weldwing.Engine;

/// <summary>
/// Copies a component's own fields (those its class and its bases below <see cref="Component"/>
/// declare) from one instance to another, with a copier compiled once per class.
/// </summary>
/// <remarks>
/// Skipped: fields marked <see cref="NonSerializedAttribute"/> (bookkeeping that other parts of the
/// engine own, such as membership of the physics world's lists) and readonly fields. A readonly field
/// of the engine's own components holds a part the component empties itself when it leaves the world;
/// a game component with a readonly reference would carry that object's contents from one life to the
/// next, so such a class cannot be recycled.
/// </remarks>
internal static class FieldCopy
{
    static readonly ConcurrentDictionary<Type, Action<Component, Component>> copiers = new();

    public static void Copy(Component from, Component to) => copiers.GetOrAdd(to.GetType(), Compile)(from, to);

    /// <summary>Compiles the class's copier now, so a class that cannot be recycled fails at its first spawn.</summary>
    public static void Prepare(Type type) => copiers.GetOrAdd(type, Compile);

    static Action<Component, Component> Compile(Type type)
    {
        var from = Expression.Parameter(typeof(Component), "from");
        var to = Expression.Parameter(typeof(Component), "to");
        var source = Expression.Variable(type, "source");
        var target = Expression.Variable(type, "target");
        var body = new List<Expression>
        {
            Expression.Assign(source, Expression.Convert(from, type)),
            Expression.Assign(target, Expression.Convert(to, type)),
        };
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != typeof(Component) && t is not null; t = t.BaseType)
            foreach (var field in t.GetFields(Own))
            {
                if (field.IsDefined(typeof(NonSerializedAttribute))) continue;
                if (field.IsInitOnly)
                {
                    bool shared = !field.FieldType.IsValueType && field.FieldType != typeof(string);
                    if (shared && t.Assembly != typeof(Component).Assembly)
                        throw new InvalidOperationException($"{type.Name} cannot be recycled: its readonly field {field.Name} would keep its contents from one life to the next.");
                    continue;
                }
                body.Add(Expression.Assign(Expression.Field(target, field), Expression.Field(source, field)));
            }
        return Expression.Lambda<Action<Component, Component>>(Expression.Block([source, target], body), from, to).Compile();
    }
}
