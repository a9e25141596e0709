namespace Talvoran.Content;

/// <summary>Turns one kind of source into resources.</summary>
public interface IContentStep
{
    /// <summary>The folders of content/ that the step reads; it is skipped while nothing in them changes.</summary>
    IReadOnlyList<string> Sources { get; }

    /// <summary>Types of other assemblies whose code shapes the output; a change there runs the step again.</summary>
    IReadOnlyList<Type> DependsOn => [];

    void Build(ContentContext context);
}
