using Talvoran.Platform.Audio;

namespace Talvoran.Content.Scores;

/// <summary>Renders every score of content/sound/ to a clip of the same name.</summary>
public sealed class SoundStep : IContentStep
{
    public const string Folder = "sound";
    public const string ScoreExtension = ".score";

    public IReadOnlyList<string> Sources => [Folder];

    public IReadOnlyList<Type> DependsOn => [typeof(Sound)];

    public void Build(ContentContext context)
    {
        var scores = context.Files(Folder, "*" + ScoreExtension);
        // The music takes a few seconds; the short effects render beside it.
        var renders = scores.Select(file => Task.Run(() =>
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var relative = Path.GetRelativePath(context.ContentFolder, file);
            var score = ScoreReader.Read(relative, name, File.ReadLines(file));
            context.Write($"{Folder}/{name}{Sound.Extension}", Sound.Encode(Synthesizer.Render(score)));
        }));
        Task.WhenAll(renders).GetAwaiter().GetResult();
    }
}
