/*
 * Turns the JSON text of a preset into a ParticlePreset whose values the simulation can use
 * without checking them again. Read parses the text and fills the preset key by key, handing
 * nested objects to ReadEmission, ReadSpread, ReadFlutter and ReadAlpha, each of which lists the
 * keys it accepts. Values that may be a number or a pair go through Range first and then, where
 * the sign matters, through NonNegative or Positive. A missing key takes its default, while a
 * failed check throws, so no partly valid preset is returned.
 */
using System.Globalization;
using System.Text.Json;
using BusyFingers.Engine;
using BusyFingers.Platform.Json;

namespace BusyFingers.Platform.Particles;

/// <summary>
/// Reads one preset file (JSON, comments allowed) with the strict reader scene files use. Unknown keys, wrong
/// types and values that cannot make a sensible effect are errors naming the file and the key, found when the
/// presets load rather than as a silent blank effect in the middle of a scene.
/// </summary>
internal static class ParticlePresetReader
{
    /// <summary>
    /// Caps both the pool and a single burst. The two are not compared: a burst of 500 with
    /// maxParticles 100 is accepted, and EmitterState.Spawn then births only as many as the pool
    /// has room for.
    /// </summary>
    private const int MostParticles = 5000;

    public static ParticlePreset Read(string name, string json, string file)
    {
        // The elements read below belong to this document and die with it, so each value must be
        // copied into the preset before returning.
        using var doc = StrictJson.Parse(json, file, ParticlePresetException.Error);
        // A new preset key has to be added to this list as well as read below, or files using it
        // are rejected as having an unknown key.
        var f = new JsonFields(doc.RootElement, file, "", ParticlePresetException.Error, "sprite", "maxParticles", "emission", "lifetime", "speed",
            "direction", "cone", "spread", "gravity", "drag", "flutter", "size", "endSize", "rotation", "spin", "colors", "alpha");
        var preset = new ParticlePreset
        {
            Name = name,
            Sprite = f.Name("sprite", ParticlePreset.DefaultSprite),
            MaxParticles = f.Within("maxParticles", f.Int("maxParticles", 100), 1, MostParticles),
            Emission = f.Has("emission") ? ReadEmission(f) : default,
            Lifetime = Positive(f, "lifetime", Range(f, "lifetime", FloatRange.Exactly(1f))),
            Speed = NonNegative(f, "speed", Range(f, "speed", default)),
            Direction = f.Float("direction", 90f),
            Cone = f.Within("cone", f.Float("cone", 0f), 0f, 360f),
            Spread = f.Has("spread") ? ReadSpread(f) : SpreadShape.Point,
            Gravity = f.Vector2("gravity", default),
            Drag = f.Within("drag", f.Float("drag", 0f), 0f, 100f),
            Flutter = f.Has("flutter") ? ReadFlutter(f) : FlutterSettings.None,
            Size = NonNegative(f, "size", Range(f, "size", FloatRange.Exactly(0.1f))),
            EndSize = f.Has("endSize") ? AtLeastZero(f, "endSize", f.Float("endSize")) : null,
            Rotation = Range(f, "rotation", default),
            Spin = Range(f, "spin", default),
            Colors = Colors(f, "colors"),
            Alpha = f.Has("alpha") ? ReadAlpha(f) : AlphaCurve.Opaque,
        };
        // A file without an emission object ends here too, since the default settings have neither
        // burst nor rate.
        if (preset.Emission.Burst == 0 && preset.Emission.Rate == 0f)
        {
            throw f.Fail("emission", "it emits nothing: give it a burst or a rate");
        }
        return preset;
    }

    private static EmissionSettings ReadEmission(JsonFields top)
    {
        var f = top.Object("emission", "burst", "rate", "duration", "loop");
        var emission = new EmissionSettings(
            f.Within("burst", f.Int("burst", 0), 0, MostParticles),
            f.Within("rate", f.Float("rate", 0f), 0f, 100_000f),
            AtLeastZero(f, "duration", f.Float("duration", 0f)),
            f.Bool("loop", false));
        // EmitterState only keeps emitting after Play when the preset loops or has a duration, so
        // a rate of 20 with neither would never birth anything. With a duration of 2 it yields
        // about 40 particles.
        if (emission is { Rate: > 0f, Duration: 0f, Loop: false })
        {
            throw f.Fail("rate", "a rate needs a duration unless the emission loops");
        }
        return emission;
    }

    private static SpreadShape ReadSpread(JsonFields top)
    {
        var shape = top.Object("spread", "shape", "width", "radius").Name("shape", "point");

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
    private static SpreadShape Unsized(JsonFields _) => SpreadShape.Point;

    /// <summary>
    /// A line's size is its full length, a circle's the distance from centre to rim: 2 reaches 1 to
    /// each side on a line but 2 outwards in a circle. A missing size is 0, which puts births at
    /// the owner's position.
    /// </summary>
    private static SpreadShape Sized(JsonFields f, SpreadKind kind, string key) =>
        new(kind, f.Within(key, f.Float(key, 0f), 0f, 100f));

    /// <summary>
    /// Either key may stand alone. Speed without frequency freezes the sine at each particle's
    /// phase, giving a steady sideways drift; frequency without speed has no effect.
    /// </summary>
    private static FlutterSettings ReadFlutter(JsonFields top)
    {
        var f = top.Object("flutter", "speed", "frequency");
        return new FlutterSettings(
            NonNegative(f, "speed", Range(f, "speed", default)),
            NonNegative(f, "frequency", Range(f, "frequency", default)));
    }

    private static AlphaCurve ReadAlpha(JsonFields top)
    {
        var f = top.Object("alpha", "value", "fadeIn", "fadeOut");
        var curve = new AlphaCurve(
            f.Within("value", f.Float("value", 1f), 0f, 1f),
            f.Within("fadeIn", f.Float("fadeIn", 0f), 0f, 1f),
            f.Within("fadeOut", f.Float("fadeOut", 0f), 0f, 1f));
        // AlphaCurve.At multiplies both ramps where they overlap, so full opacity would never be
        // reached. Fades of 0.25 and 0.75 just fit; 0.5 and 0.75 would overlap from 0.25 to 0.5 of
        // the life and are refused.
        return curve.FadeIn + curve.FadeOut <= 1f ? curve : throw f.Fail("fadeOut", "fadeIn and fadeOut together exceed the whole life");
    }

    /// <summary>A number (every particle the same) or [min, max].</summary>
    private static FloatRange Range(JsonFields f, string key, FloatRange fallback)
    {
        if (!f.Has(key))
        {
            return fallback;
        }
        var v = f.Raw(key);
        if (v.ValueKind == JsonValueKind.Number)
        {
            return FloatRange.Exactly(f.Number(key, v));
        }
        // The kind is tested first because GetArrayLength throws on anything but an array.
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2)
        {
            throw f.Fail(key, "a number or [min, max] is required");
        }
        var min = f.Number(key, v[0]);
        var max = f.Number(key, v[1]);
        // This order is what lets NonNegative and Positive test Min alone. Equal ends pass, so [2,
        // 2] means the same as 2, while [3, 1] fails.
        return min <= max ? new FloatRange(min, max) : throw f.Fail(key, string.Create(CultureInfo.InvariantCulture, $"min {min} is above max {max}"));
    }

    /// <summary>"start" (null: the emitter's start colour) or a non-empty list of "#RRGGBB" colours.</summary>
    private static IReadOnlyList<Rgba>? Colors(JsonFields f, string key)
    {
        if (!f.Has(key))
        {
            return null;
        }
        var v = f.Raw(key);
        // Same result as leaving the key out: ParticleMotion.Spawn sees null and uses the
        // emitter's start colour.
        if (v.ValueKind == JsonValueKind.String && v.GetString() == "start")
        {
            return null;
        }
        // An empty list is refused because Spawn picks an index below Count and would have nothing
        // to pick.
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() == 0)
        {
            throw f.Fail(key, "\"start\" or a list of colours is required");
        }
        var colors = new Rgba[v.GetArrayLength()];
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            colors[i++] = f.Colour(key, item);
        }
        return colors;
    }

    private static float AtLeastZero(JsonFields f, string key, float value) =>
        value >= 0f ? value : throw f.Fail(key, "must not be negative");

    private static FloatRange NonNegative(JsonFields f, string key, FloatRange range) =>
        range.Min >= 0f ? range : throw f.Fail(key, "must not be negative");

    /// <summary>
    /// Zero is refused as well, because ParticleMotion.Draw divides age by life.
    /// </summary>
    private static FloatRange Positive(JsonFields f, string key, FloatRange range) =>
        range.Min > 0f ? range : throw f.Fail(key, "must be above zero");
}
