using System.Text.Json;
using System.Text.Json.Serialization;

namespace Talvoran.Platform.Effects;

/// <summary>A particle effect as written in content: its emitters, all started together.</summary>
public sealed record ParticleTemplate
{
    public const string Extension = ".effect";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    public EmitterTemplate[] Emitters { get; init; } = [];

    /// <summary>The longest a particle of the effect can be alive after the start; after that it is over.</summary>
    [JsonIgnore]
    public float Length => Emitters.Select(emitter => emitter.Delay + emitter.Duration + emitter.Life.Max()).DefaultIfEmpty(0).Max();

    /// <exception cref="JsonException">The text does not read as a template; the message says where and why.</exception>
    public static ParticleTemplate Parse(string json)
    {
        var template = JsonSerializer.Deserialize<ParticleTemplate>(json, Options) ?? throw new JsonException("The effect is null.");
        for (var i = 0; i < template.Emitters.Length; i++)
            if (Check(template.Emitters[i]) is { } fault) throw new JsonException($"Emitter {i + 1}: {fault}.");
        return template;
    }

    /// <summary>A scene object that plays the effect when it becomes active; copies of it are what the game places.</summary>
    public static SceneObject Decode(byte[] bytes)
    {
        var template = Parse(System.Text.Encoding.UTF8.GetString(bytes));
        var holder = SceneObject.CreateTemplate("effect");
        holder.AddComponent(new ParticleSystem(template));
        return holder;
    }

    private static string? Check(EmitterTemplate emitter)
    {
        float[][] ranges = [emitter.Life, emitter.Speed, emitter.Angle, emitter.Radius, emitter.Size, emitter.Alpha, emitter.Spin];
        if (ranges.Any(range => range.Length != 2)) return "every range is a pair of numbers";
        if (emitter.Life.Min() <= 0) return "a particle must live for some time";
        if (emitter.Burst < 0 || emitter.Rate < 0 || emitter.Duration < 0 || emitter.Delay < 0) return "counts and times cannot be negative";
        if (emitter.Burst == 0 && emitter.Rate * emitter.Duration <= 0) return "the emitter lets out no particle";
        if (emitter.Colors.Length == 0) return "give at least one colour";
        foreach (var colour in emitter.EndColor == null ? emitter.Colors : [.. emitter.Colors, emitter.EndColor])
            if (!Color.TryParse(colour, out _)) return $"\"{colour}\" is not a colour such as FFB629";
        return null;
    }
}
