/*
 * Turns the marked classes of a compilation into formatter sources. Initialize wraps each class in
 * a StoredRecord and hands them to Emit as one batch. Emit reports their problems, adds a source
 * for each record and each distinct enumeration, and enters these in a RegistrySource, which is
 * written out last because it must know them all.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Generators.Formatters;

/// <summary>
/// Writes a MessagePack formatter for every class marked <c>[MessagePackObject]</c> and for every enumeration that
/// such a class stores, and the registry through which the serializer finds them.
/// </summary>
[Generator]
public sealed class FormatterGenerator : IIncrementalGenerator
{
    private static readonly DiagnosticDescriptor NotStorable = new(
        id: "REC001",
        title: "The record cannot be stored",
        messageFormat: "{0}",
        category: "Records",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var records = context.SyntaxProvider.ForAttributeWithMetadataName(
            StoredRecord.Marker,
            static (node, _) => node is ClassDeclarationSyntax,
            static (marked, _) => new StoredRecord((INamedTypeSymbol)marked.TargetSymbol));

        // Collected into one batch because the single registry has to list every record.
        context.RegisterSourceOutput(records.Collect(), static (output, all) => Emit(output, all));
    }

    private static void Emit(SourceProductionContext output, IReadOnlyList<StoredRecord> records)
    {
        // Without records not even the registry is generated, so code that names it would not
        // compile.
        if (records.Count == 0)
        {
            return;
        }

        // A problem is reported as an error but does not stop the generation below.
        foreach (var problem in records.SelectMany(record => record.FindProblems()))
        {
            output.ReportDiagnostic(Diagnostic.Create(NotStorable, problem.Location, problem.Message));
        }

        var registry = new RegistrySource();
        foreach (var record in records)
        {
            // An abstract class gets the union members, a concrete one those that store its own
            // fields.
            Add(record.Type, record.Type.IsAbstract ? UnionSource.Members(record.Type) : RecordSource.Members(record));
        }

        foreach (var type in Distinct(records.SelectMany(record => record.Members).Select(member => member.Type)))
        {
            registry.AddWrapper(type);
        }

        // Two records may store the same enumeration, and adding a second source under the same
        // name would throw.
        foreach (var type in Distinct(records.SelectMany(record => record.Enumerations)))
        {
            Add(type, EnumSource.Members(type));
        }

        output.AddSource("GeneratedMessagePackResolver.g.cs", registry.ToString());

        void Add(ITypeSymbol type, string members)
        {
            var formatter = new FormatterClass(type);
            output.AddSource($"{formatter.FullName}.g.cs", formatter.Declare(members));
            registry.Add(type, $"global::{formatter.FullName}");
        }
    }

    /// <summary>
    /// The default comparer ignores nullable annotations, so string and string? count as one type.
    /// </summary>
    private static IEnumerable<ITypeSymbol> Distinct(IEnumerable<ITypeSymbol> types) =>
        types.Distinct<ITypeSymbol>(SymbolEqualityComparer.Default);
}
