using System.Text.Json;

namespace BusyFingers.Platform.Particles;

/// <summary>
/// Reads one preset file (JSON, comments allowed). Unknown keys, wrong types and values that cannot make a
/// sensible effect are errors naming the file and the key, found when the presets load rather than as a
/// silent blank effect in the middle of a scene.
/// </summary>
internal static class ParticlePresetReader
{
    private const int MostParticles = 5000;

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static ParticlePreset Read(string name, string json, string file)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            throw new ParticlePresetException(file, $"line {e.LineNumber + 1}", e.Message);
        }
        using (doc)
        {
            var f = new PresetFields(doc.RootElement, file, "", "sprite", "maxParticles", "emission", "lifetime", "speed",
                "direction", "cone", "spread", "gravity", "drag", "flutter", "size", "endSize", "rotation", "spin", "colors", "alpha");
            var preset = new ParticlePreset
            {
                Name = name,
                Sprite = f.String("sprite", ParticlePreset.DefaultSprite),
                MaxParticles = Between(f, "maxParticles", f.Int("maxParticles", 100), 1, MostParticles),
                Emission = f.Has("emission") ? ReadEmission(f) : default,
                Lifetime = Positive(f, "lifetime", f.Range("lifetime", FloatRange.Exactly(1f))),
                Speed = NonNegative(f, "speed", f.Range("speed", default)),
                Direction = f.Float("direction", 90f),
                Cone = Between(f, "cone", f.Float("cone", 0f), 0f, 360f),
                Spread = f.Has("spread") ? ReadSpread(f) : SpreadShape.Point,
                Gravity = f.Vector2("gravity", default),
                Drag = Between(f, "drag", f.Float("drag", 0f), 0f, 100f),
                Flutter = f.Has("flutter") ? ReadFlutter(f) : FlutterSettings.None,
                Size = NonNegative(f, "size", f.Range("size", FloatRange.Exactly(0.1f))),
                EndSize = f.OptionalFloat("endSize") is { } end ? AtLeastZero(f, "endSize", end) : null,
                Rotation = f.Range("rotation", default),
                Spin = f.Range("spin", default),
                Colors = f.Colors("colors"),
                Alpha = f.Has("alpha") ? ReadAlpha(f) : AlphaCurve.Opaque,
            };
            if (preset.Emission.Burst == 0 && preset.Emission.Rate == 0f)
            {
                throw f.Fail("emission", "it emits nothing: give it a burst or a rate");
            }
            return preset;
        }
    }

    private static EmissionSettings ReadEmission(PresetFields top)
    {
        var f = top.Object("emission", "burst", "rate", "duration", "loop");
        var emission = new EmissionSettings(
            Between(f, "burst", f.Int("burst", 0), 0, MostParticles),
            Between(f, "rate", f.Float("rate", 0f), 0f, 100_000f),
            AtLeastZero(f, "duration", f.Float("duration", 0f)),
            f.Bool("loop", false));
        if (emission is { Rate: > 0f, Duration: 0f, Loop: false })
        {
            throw f.Fail("rate", "a rate needs a duration unless the emission loops");
        }
        return emission;
    }

    private static SpreadShape ReadSpread(PresetFields top)
    {
        var shape = top.Object("spread", "shape", "width", "radius").String("shape", "point");

        // Read again with only the keys this shape has, so a radius on a line is an unknown key.
        return shape switch
        {
            "point" => Unsized(top.Object("spread", "shape")),
            "line" => Sized(top.Object("spread", "shape", "width"), SpreadKind.Line, "width"),
            "circle" => Sized(top.Object("spread", "shape", "radius"), SpreadKind.Circle, "radius"),
            _ => throw top.Object("spread", "shape", "width", "radius").Fail("shape", $"\"{shape}\" is not one of point, line, circle"),
        };
    }

    /// <summary>A point; the fields are only built to reject sizes it does not have.</summary>
    private static SpreadShape Unsized(PresetFields _) => SpreadShape.Point;

    private static SpreadShape Sized(PresetFields f, SpreadKind kind, string key) =>
        new(kind, Between(f, key, f.Float(key, 0f), 0f, 100f));

    private static FlutterSettings ReadFlutter(PresetFields top)
    {
        var f = top.Object("flutter", "speed", "frequency");
        return new FlutterSettings(
            NonNegative(f, "speed", f.Range("speed", default)),
            NonNegative(f, "frequency", f.Range("frequency", default)));
    }

    private static AlphaCurve ReadAlpha(PresetFields top)
    {
        var f = top.Object("alpha", "value", "fadeIn", "fadeOut");
        var curve = new AlphaCurve(
            Between(f, "value", f.Float("value", 1f), 0f, 1f),
            Between(f, "fadeIn", f.Float("fadeIn", 0f), 0f, 1f),
            Between(f, "fadeOut", f.Float("fadeOut", 0f), 0f, 1f));
        return curve.FadeIn + curve.FadeOut <= 1f ? curve : throw f.Fail("fadeOut", "fadeIn and fadeOut together exceed the whole life");
    }

    private static T Between<T>(PresetFields f, string key, T value, T min, T max) where T : IComparable<T> =>
        value.CompareTo(min) >= 0 && value.CompareTo(max) <= 0
            ? value
            : throw f.Fail(key, $"{value} is not between {min} and {max}");

    private static float AtLeastZero(PresetFields f, string key, float value) =>
        value >= 0f ? value : throw f.Fail(key, "must not be negative");

    private static FloatRange NonNegative(PresetFields f, string key, FloatRange range) =>
        range.Min >= 0f ? range : throw f.Fail(key, "must not be negative");

    private static FloatRange Positive(PresetFields f, string key, FloatRange range) =>
        range.Min > 0f ? range : throw f.Fail(key, "must be above zero");
}
