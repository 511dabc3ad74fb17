/*
 * Reflects over one type and records what injection needs: its marked members, its marked methods
 * and the constructor to build it with. Members and Methods are filled at once from the
 * inheritance chain, so a marked property without a setter or a generic injection method throws
 * during creation. Constructor is chosen on first read, and only then is an abstract type or an
 * ambiguous choice refused. InjectionShared caches the result per type, so the reflection is not
 * repeated for each object.
 */
using System.Reflection;

namespace Pembrik.Engine.Injection;

/// <summary>
/// What the container needs to know to build and inject one type, gathered once by reflection.
/// Members and injection methods are listed base class first, in declaration order within a class.
/// </summary>
internal sealed class TypeInjectionInfo
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Lazy<InjectableMethod> _constructor;

    public TypeInjectionInfo(Type type)
    {
        Type = type;
        var chain = BaseFirstChain(type);
        Members = chain.SelectMany(FindMembers).ToArray();
        Methods = FindInjectMethods(chain);

        // Only types the container builds need a constructor; behaviours and instances never do.
        _constructor = new Lazy<InjectableMethod>(() => new InjectableMethod(ChooseConstructor(type)));
    }

    public Type Type { get; }

    public InjectableMember[] Members { get; }

    public InjectableMethod[] Methods { get; }

    /// <summary>
    /// Lazy keeps a failure as well as a result, so after a failed choice each later read throws
    /// the same exception.
    /// </summary>
    public InjectableMethod Constructor => _constructor.Value;

    /// <summary>
    /// Leaves out object. Base classes come first, so inherited members are listed before those of
    /// the class that builds on them.
    /// </summary>
    private static List<Type> BaseFirstChain(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Add(t);
        }

        chain.Reverse();
        return chain;
    }

    private static IEnumerable<InjectableMember> FindMembers(Type type)
    {
        var fields = type.GetFields(Declared)
            .Select(f => (f.MetadataToken, Attribute: f.GetCustomAttribute<InjectAttribute>(), Make: (Func<InjectAttribute, InjectableMember>)(a => new InjectableMember(f, a))));
        // Make delays creating the InjectableMember until unmarked entries are filtered out, so an
        // ordinary get-only property never reaches the setter check.
        var properties = type.GetProperties(Declared)
            .Select(p => (p.MetadataToken, Attribute: p.GetCustomAttribute<InjectAttribute>(), Make: (Func<InjectAttribute, InjectableMember>)(a => new InjectableMember(p, a))));

        // Fields before properties, each in declaration order: metadata order follows the source.
        return fields.OrderBy(f => f.MetadataToken)
            .Concat(properties.OrderBy(p => p.MetadataToken))
            .Where(m => m.Attribute is not null)
            .Select(m => m.Make(m.Attribute!));
    }

    private static InjectableMethod[] FindInjectMethods(List<Type> chain)
    {
        // An override of an injection method is reached through its base declaration, which is
        // invoked virtually; listing both would call the override twice.
        var seen = new HashSet<MethodInfo>();
        var result = new List<InjectableMethod>();
        foreach (var type in chain)
        {
            foreach (var method in type.GetMethods(Declared).OrderBy(m => m.MetadataToken))
            {
                // For an override this is the first declaration up the chain; otherwise it is the
                // method itself. If Base.Init and its override Derived.Init are both marked, both
                // give Base.Init and the second is skipped.
                var root = method.GetBaseDefinition();
                // The attribute test has to run before seen.Add: an unmarked base declaration
                // would otherwise claim the slot and hide a marked override.
                if (!Attribute.IsDefined(method, typeof(InjectAttribute), inherit: true) || !seen.Add(root))
                {
                    continue;
                }

                if (method.IsGenericMethodDefinition)
                {
                    throw new InjectionException($"Injection method {TypeNames.Of(type)}.{method.Name} cannot be generic.");
                }

                result.Add(new InjectableMethod(root));
            }
        }

        return result.ToArray();
    }

    private static ConstructorInfo ChooseConstructor(Type type)
    {
        if (type.IsAbstract || type.IsInterface)
        {
            throw new InjectionException($"Cannot instantiate {TypeNames.Of(type)}: it is abstract or an interface.");
        }

        var all = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var marked = all.Where(c => c.IsDefined(typeof(InjectAttribute))).ToArray();
        if (marked.Length > 1)
        {
            throw new InjectionException($"{TypeNames.Of(type)} has more than one constructor marked [Inject].");
        }

        if (marked.Length == 1)
        {
            return marked[0];
        }

        var candidates = all.Where(c => c.IsPublic).ToArray();
        if (candidates.Length == 0)
        {
            candidates = all;
        }

        // Reached by a struct that declares no constructor, since reflection lists none for it.
        if (candidates.Length == 0)
        {
            throw new InjectionException($"{TypeNames.Of(type)} has no constructor the container can call.");
        }

        // The longest parameter list wins, but only if it is unique: lengths 0 and 3 select the
        // one with 3, while 0, 2 and 2 leave two candidates and throw.
        var most = candidates.Max(c => c.GetParameters().Length);
        var widest = candidates.Where(c => c.GetParameters().Length == most).ToArray();
        if (widest.Length > 1)
        {
            throw new InjectionException(
                $"{TypeNames.Of(type)} has {widest.Length} constructors with {most} parameters; mark the one to use with [Inject].");
        }

        return widest[0];
    }
}
