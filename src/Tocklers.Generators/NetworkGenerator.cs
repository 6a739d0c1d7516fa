/*
 * Picks out partial class declarations by syntax, then passes each type's symbol to
 * BehaviourWriter and adds the text it returns as a source file. A null text adds no file.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tocklers.Generators;

/// <summary>Completes every class that has <c>[Networked]</c> properties or <c>[RemoteCall]</c> methods.</summary>
[Generator]
public sealed class NetworkGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var files = context.SyntaxProvider.CreateSyntaxProvider(IsPartialClass, WriteFile).Where(file => file.Text is not null);
        context.RegisterSourceOutput(files, (output, file) => output.AddSource(file.Name, file.Text!));
    }

    private static bool IsPartialClass(SyntaxNode node, CancellationToken cancellation) =>
        node is ClassDeclarationSyntax declaration && declaration.Modifiers.Any(SyntaxKind.PartialKeyword);

    private static (string Name, string? Text) WriteFile(GeneratorSyntaxContext context, CancellationToken cancellation)
    {
        var type = (INamedTypeSymbol)context.SemanticModel.GetDeclaredSymbol(context.Node, cancellation)!;
        // A class split over three declarations arrives here three times. Only the first one
        // writes, because AddSource throws when a file name is added twice.
        var isFirstPart = type.DeclaringSyntaxReferences[0].GetSyntax(cancellation) == context.Node;
        return ($"{type.ToDisplayString()}.g.cs", isFirstPart ? new BehaviourWriter(type).Write() : null);
    }
}
