/*
 * Validates particle templates by parsing them and stores their text unchanged; the parsed result
 * is dropped. The first template with a JSON error ends the step with a ContentException naming
 * file and line.
 */
using System.Text.Json;
using Talvoran.Platform.Effects;

namespace Talvoran.Content.Effects;

/// <summary>Checks every particle template of content/effects/ and stores it under the same name.</summary>
public sealed class EffectStep : IContentStep
{
    public const string Folder = "effects";

    public IReadOnlyList<string> Sources => [Folder];

    public IReadOnlyList<Type> DependsOn => [typeof(ParticleTemplate)];

    public void Build(ContentContext context)
    {
        foreach (var file in context.Files(Folder, "*.json"))
        {
            var text = File.ReadAllText(file);
            try
            {
                ParticleTemplate.Parse(text);
            }
            catch (JsonException error)
            {
                // JsonException counts lines from 0 and appends its own position to the message;
                // authors get a line counted from 1 and the bare reason.
                throw new ContentException(Path.GetRelativePath(context.ContentFolder, file), (int)(error.LineNumber ?? 0) + 1,
                    error.Message.Split(" Path:")[0]);
            }
            context.Write($"{Folder}/{Path.GetFileNameWithoutExtension(file)}{ParticleTemplate.Extension}", text);
        }
    }
}
