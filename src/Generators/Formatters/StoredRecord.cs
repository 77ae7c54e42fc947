using Microsoft.CodeAnalysis;

namespace Generators.Formatters;

/// <summary>A marked class as it is stored: its keys, and the constructor that rebuilds it.</summary>
internal sealed class StoredRecord
{
    public const string Marker = "MessagePack.MessagePackObjectAttribute";

    public StoredRecord(INamedTypeSymbol type)
    {
        Type = type;
        Members = [.. FindMembers(type)];
        Constructor = type.InstanceConstructors
            .Where(constructor => constructor.Parameters.All(parameter => FindMember(parameter) != null))
            .OrderByDescending(constructor => constructor.Parameters.Length)
            .FirstOrDefault();
    }

    public INamedTypeSymbol Type { get; }

    /// <summary>In the order of their keys: the type's own members as declared, then the inherited ones.</summary>
    public IReadOnlyList<StoredMember> Members { get; }

    /// <summary>The longest constructor that takes nothing but members, which rules out a copy constructor.</summary>
    public IMethodSymbol? Constructor { get; }

    /// <summary>Whether the constructor takes the members, as opposed to their being assigned one by one.</summary>
    public bool IsBuiltAtOnce => Constructor?.Parameters.Length > 0;

    public IEnumerable<ITypeSymbol> Enumerations =>
        Members.Select(member => member.Type.Unwrap()).Where(type => type.TypeKind == TypeKind.Enum);

    public StoredMember? FindMember(IParameterSymbol parameter) =>
        Members.FirstOrDefault(member => member.IsSetBy(parameter));

    /// <summary>Everything that would store the record in a wrong or unsettled form, or lose a member of it.</summary>
    public IEnumerable<(Location Location, string Message)> FindProblems()
    {
        if (Type.DeclaringSyntaxReferences.Length > 1)
        {
            yield return (Type.Locations[0], $"{Type.Name} must have one declaration, which gives its key order.");
        }

        if (Constructor == null)
        {
            yield return (Type.Locations[0], $"{Type.Name} needs a constructor that takes its members or nothing.");
        }

        foreach (var member in Members)
        {
            if (!member.Type.Unwrap().IsStorable())
            {
                yield return (member.Symbol.Locations[0], $"{member.Name} is of a type that records cannot store.");
            }

            if (IsBuiltAtOnce ? !Constructor!.Parameters.Any(member.IsSetBy) : !member.IsAssignable)
            {
                yield return (member.Symbol.Locations[0], $"{member.Name} would be written but never read back.");
            }
        }
    }

    // A computed property has no field behind it, so it never shows up here.
    private static IEnumerable<StoredMember> FindMembers(INamedTypeSymbol? type) => type == null
        ? []
        : type.GetMembers()
            .OfType<IFieldSymbol>()
            .Where(field => !field.IsStatic)
            .Select(field => new StoredMember(field))
            .Where(member => member.Symbol.DeclaredAccessibility == Accessibility.Public)
            .Concat(FindMembers(type.BaseType));
}
