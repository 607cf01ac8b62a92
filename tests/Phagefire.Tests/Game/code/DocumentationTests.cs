/*
 * Compares the doc-comment names reflection predicts for the game's public API with the names in
 * the XML documentation written beside the game assembly, and fails with a list of those that have
 * no summary. One test covers types, the other methods, properties and constructors. Both look
 * names up in one set, loaded once, so the name builders must reproduce the documentation ID
 * format exactly: any difference in spelling reads as a missing summary.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace Phagefire.Tests.Game.code;

// The game mutes the missing-comment warning for its design's fields; its types, methods, properties
// and constructors still explain themselves.
public class DocumentationTests
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Must stay above Summarised: static initialisers run in textual order, and that one reads
    /// this assembly's location.
    /// </summary>
    private static readonly Assembly Game = typeof(Manager).Assembly;

    [Fact]
    public void Every_public_type_of_the_game_has_a_summary()
    {
        var missing = PublicTypes()
            .Select(t => "T:" + DocName(t))
            .Where(name => !Summarised.Contains(name))
            .ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void Every_visible_method_property_and_constructor_of_the_game_has_a_summary()
    {
        // Delegates are left out because their constructor and Invoke methods come from the
        // compiler; the delegate type itself is still checked by the other test.
        var missing = PublicTypes()
            .Where(t => !typeof(Delegate).IsAssignableFrom(t))
            .SelectMany(VisibleMembers)
            .Where(name => !Summarised.Contains(name))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(missing.Count == 0, missing.Count + " without a summary:\n" + string.Join("\n", missing));
    }

    /// <summary>
    /// A member counts when its summary has non-blank text or when it carries an inheritdoc
    /// element. Without the XML file the load throws, so the tests fail rather than pass on an
    /// empty set.
    /// </summary>
    private static readonly HashSet<string> Summarised = XDocument.Load(Path.ChangeExtension(Game.Location, ".xml"))
        .Descendants("member")
        .Where(m => m.Element("summary") is { } s && !string.IsNullOrWhiteSpace(s.Value) || m.Element("inheritdoc") is not null)
        .Select(m => (string)m.Attribute("name")!)
        .ToHashSet();

    private static IEnumerable<Type> PublicTypes() =>
        Game.GetExportedTypes().Where(t => t.GetCustomAttribute<CompilerGeneratedAttribute>() is null);

    /// <summary>
    /// Public, protected and protected internal count; internal, private protected and private do
    /// not.
    /// </summary>
    private static bool Visible(MethodBase m) => m.IsPublic || m.IsFamily || m.IsFamilyOrAssembly;

    // What the compiler writes for itself (accessors, record plumbing) has no source to carry a comment,
    // and an override takes its base's comment.
    private static bool OwnSource(MethodInfo m) =>
        !m.IsSpecialName && m.GetCustomAttribute<CompilerGeneratedAttribute>() is null && m.GetBaseDefinition() == m;

    private static IEnumerable<string> VisibleMembers(Type type)
    {
        var owner = DocName(type);
        foreach (var ctor in type.GetConstructors(Declared).Where(Visible))
        {
            // A parameterless constructor may be the one the compiler adds; it has no source to comment.
            if (ctor.GetParameters().Length > 0 && !ctor.IsStatic)
                yield return $"M:{owner}.#ctor{Parameters(ctor)}";
        }
        foreach (var method in type.GetMethods(Declared).Where(m => Visible(m) && OwnSource(m)))
        {
            // A method with one type parameter gets "``1" after its name, ahead of the parameter
            // list.
            var arity = method.IsGenericMethodDefinition ? "``" + method.GetGenericArguments().Length : "";
            yield return $"M:{owner}.{method.Name}{arity}{Parameters(method)}";
        }
        foreach (var property in type.GetProperties(Declared))
        {
            var accessor = property.GetMethod ?? property.SetMethod!;
            // An accessor that is its own base definition is not an override. EqualityContract is
            // skipped by name because the compiler adds it to records.
            if (Visible(accessor) && accessor.GetBaseDefinition() == accessor && property.Name != "EqualityContract" && !IsPositional(property))
                yield return $"P:{owner}.{property.Name}{Parameters(property.GetIndexParameters())}";
        }
    }

    // A record's positional properties are written by the compiler from its parameters; the record's
    // summary explains them.
    private static bool IsPositional(PropertyInfo property) =>
        property.DeclaringType!.GetMethod("PrintMembers", Declared) is not null
        && property.DeclaringType.GetConstructors(Declared).Any(c => c.GetParameters().Any(p => p.Name == property.Name));

    private static string Parameters(MethodBase method) => Parameters(method.GetParameters());

    private static string Parameters(ParameterInfo[] parameters) =>
        parameters.Length == 0 ? "" : "(" + string.Join(",", parameters.Select(p => ParameterName(p.ParameterType))) + ")";

    /// <summary>
    /// Reflection joins nested types with '+', documentation IDs with '.'. FullName is null for a
    /// type parameter, so ParameterName must handle those before coming here.
    /// </summary>
    private static string DocName(Type type) => type.FullName!.Replace('+', '.');

    private static string ParameterName(Type type)
    {
        // Wrappers are peeled first and their suffix added after the recursion, so a ref List<int>
        // ends as "System.Collections.Generic.List{System.Int32}@".
        if (type.IsByRef)
            return ParameterName(type.GetElementType()!) + "@";
        if (type.IsArray)
            return ParameterName(type.GetElementType()!) + "[" + new string(',', type.GetArrayRank() - 1) + "]";
        if (type.IsPointer)
            return ParameterName(type.GetElementType()!) + "*";
        // The type's own parameters read "`0", the method's "``0", numbered by position.
        if (type.IsGenericParameter)
            return (type.DeclaringMethod is null ? "`" : "``") + type.GenericParameterPosition;
        if (!type.IsGenericType)
            return DocName(type);
        var definition = type.GetGenericTypeDefinition();
        var name = (definition.Namespace is { } ns ? ns + "." : "") + OuterNames(definition);
        return name + "{" + string.Join(",", type.GetGenericArguments().Select(ParameterName)) + "}";
    }

    // A generic type's name in a parameter drops its arity marks: Dictionary`2 reads Dictionary{K,V}.
    private static string OuterNames(Type definition)
    {
        var own = definition.Name.Split('`')[0];
        return definition.DeclaringType is { } outer ? OuterNames(outer) + "." + own : own;
    }
}
