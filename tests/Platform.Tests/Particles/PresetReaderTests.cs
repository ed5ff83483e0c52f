/*
 * Checks how ParticlePresets.Load turns a folder of JSON files into presets, and how it refuses a
 * file it cannot use. Each test writes its files to a fresh JsonFolder, loads the folder, and
 * looks at either the preset found by name or the exception thrown. The exception's File is the
 * full path and its Where is the place in the file: a quoted key at the top level, the section
 * name and a quoted key below that, or a line number when the JSON itself is broken. Changing that
 * wording breaks these tests.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Particles;

namespace BusyFingers.Platform.Tests.Particles;

public class PresetReaderTests
{
    /// <summary>
    /// A misspelt key stops the load instead of being passed over. Which keys a spread knows
    /// depends on its shape: radius belongs to a circle, so it is unknown on a line, and a point
    /// takes no width.
    /// </summary>
    [Theory]
    [InlineData("""{ "emission": { "burst": 5 }, "colour": "start" }""", "\"colour\"")]
    [InlineData("""{ "emission": { "burst": 5, "repeat": true } }""", "emission: \"repeat\"")]
    [InlineData("""{ "emission": { "burst": 5 }, "spread": { "shape": "line", "radius": 1 } }""", "spread: \"radius\"")]
    [InlineData("""{ "emission": { "burst": 5 }, "spread": { "shape": "point", "width": 1 } }""", "spread: \"width\"")]
    [InlineData("""{ "emission": { "burst": 5 }, "alpha": { "fade": 0.5 } }""", "alpha: \"fade\"")]
    public void Unknown_keys_are_errors_naming_the_file_and_the_key(string json, string key)
    {
        using var folder = new JsonFolder();
        // A valid neighbour in the same folder shows that the error names the file at fault and
        // that one bad file fails the whole load.
        folder.Write("aaa_good", """{ "emission": { "burst": 1 } }""");
        var file = folder.Write("typo", json);
        var e = Assert.Throws<ParticlePresetException>(() => ParticlePresets.Load(folder.Root));
        Assert.Equal(file, e.File);
        Assert.Equal(key, e.Where);
        Assert.Contains(file, e.Message);
        Assert.Contains(key + ": unknown key", e.Message);
    }

    /// <summary>
    /// The rows cover wrong types, values out of range and settings that clash. A rate needs a
    /// duration or a loop, and a duration or a loop needs something to emit. Fades of 0.6 and 0.6
    /// add up to 1.2 lives, more than the whole. 1e39 is valid JSON but beyond the largest float,
    /// about 3.4e38. The lone surrogate is reported under the bare name sprite, without the quotes
    /// the other keys have.
    /// </summary>
    [Theory]
    [InlineData("""{ "emission": { "burst": 5 }, "lifetime": 0 }""", "\"lifetime\"", "above zero")]
    [InlineData("""{ "emission": { "rate": 20 } }""", "emission: \"rate\"", "needs a duration")]
    [InlineData("""{ "emission": { "duration": 2, "loop": true } }""", "\"emission\"", "emits nothing")]
    [InlineData("""{ "lifetime": 1 }""", "\"emission\"", "emits nothing")]
    [InlineData("""{ "emission": { "burst": 5 }, "alpha": { "fadeIn": 0.6, "fadeOut": 0.6 } }""", "alpha: \"fadeOut\"", "whole life")]
    [InlineData("""{ "emission": { "burst": 5 }, "colors": ["#FF7EB6", "#12345"] }""", "\"colors\"", "not a colour")]
    [InlineData("""{ "emission": { "burst": 5 }, "colors": [] }""", "\"colors\"", "list of colours")]
    [InlineData("""{ "emission": { "burst": 5 }, "cone": 400 }""", "\"cone\"", "between 0 and 360")]
    [InlineData("""{ "emission": { "burst": 5 }, "speed": [3, 1] }""", "\"speed\"", "above max")]
    [InlineData("""{ "emission": { "burst": 5 }, "size": [0.1, 0.2, 0.3] }""", "\"size\"", "[min, max]")]
    [InlineData("""{ "emission": { "burst": 5 }, "maxParticles": 0 }""", "\"maxParticles\"", "between 1 and")]
    [InlineData("""{ "emission": { "burst": 5 }, "gravity": -9 }""", "\"gravity\"", "[x, y]")]
    [InlineData("""{ "emission": { "burst": 5 }, "spread": { "shape": "square" } }""", "spread: \"shape\"", "point, line, circle")]
    [InlineData("""{ "emission": 3 }""", "\"emission\"", "an object is required")]
    [InlineData("""{ "emission": { "burst": 5 }, "emission": { "burst": 6 } }""", "\"emission\"", "appears twice")]
    [InlineData("""{ "emission": { "burst": 5 }, "sprite": "" }""", "\"sprite\"", "cannot be empty")]
    [InlineData("""{ "emission": { "burst": 5 }, "sprite": "\uDC00" }""", "sprite", "lone surrogate")]
    [InlineData("""{ "emission": { "burst": 5 }, "direction": 1e39 }""", "\"direction\"", "too large")]
    [InlineData("""{ "emission": { "burst": 5 }""", "line 1", "")]
    public void Values_that_cannot_make_an_effect_are_errors_naming_the_key(string json, string key, string problem)
    {
        using var folder = new JsonFolder();
        var file = folder.Write("bad", json);
        var e = Assert.Throws<ParticlePresetException>(() => ParticlePresets.Load(folder.Root));
        Assert.Equal(file, e.File);
        Assert.Equal(key, e.Where);
        // The check looks for a fragment, so the rest of the message may be reworded freely; File
        // and Where above must match exactly.
        Assert.Contains(problem, e.Message);
    }

    /// <summary>
    /// Almost every number differs from its neighbours in the same section, so two values read into
    /// each other's place would show. When a new key is added to the reader, it belongs in this
    /// file too.
    /// </summary>
    [Fact]
    public void Every_field_of_a_preset_file_is_read()
    {
        using var folder = new JsonFolder();
        folder.Write("full", """
            // Comments and trailing commas are allowed, as in scene files.
            {
              "sprite": "particles/confetti",
              "maxParticles": 40,
              "emission": { "burst": 6, "rate": 12, "duration": 0.5, "loop": true },
              "lifetime": [0.5, 1.5],
              "speed": 3,
              "direction": 270,
              "cone": 45,
              "spread": { "shape": "circle", "radius": 0.4 },
              "gravity": [1, -9],
              "drag": 0.7,
              "flutter": { "speed": [0.5, 1], "frequency": 2 },
              "size": [0.2, 0.3],
              "endSize": 0.05,
              "rotation": [0, 180],
              "spin": [-90, 90],
              "colors": ["#FF7EB6", "#4FA8FF"],
              "alpha": { "value": 0.8, "fadeIn": 0.1, "fadeOut": 0.4 },
            }
            """);
        // A preset is found by its file name without the extension; the JSON holds no name.
        var p = ParticlePresets.Load(folder.Root).Find("full")!;
        Assert.Equal(("particles/confetti", 40), (p.Sprite, p.MaxParticles));
        Assert.Equal(new EmissionSettings(6, 12f, 0.5f, true), p.Emission);
        // A pair is read as min and max, while a single number becomes a range with both ends
        // equal, so speed 3 is exactly 3.
        Assert.Equal((new FloatRange(0.5f, 1.5f), FloatRange.Exactly(3f)), (p.Lifetime, p.Speed));
        Assert.Equal((270f, 45f), (p.Direction, p.Cone));
        Assert.Equal(new SpreadShape(SpreadKind.Circle, 0.4f), p.Spread);
        Assert.Equal((new Vector2(1f, -9f), 0.7f), (p.Gravity, p.Drag));
        Assert.Equal(new FlutterSettings(new FloatRange(0.5f, 1f), FloatRange.Exactly(2f)), p.Flutter);
        // The cast makes both tuples hold a nullable float, as EndSize is null when the key is
        // left out.
        Assert.Equal((new FloatRange(0.2f, 0.3f), (float?)0.05f), (p.Size, p.EndSize));
        Assert.Equal((new FloatRange(0f, 180f), new FloatRange(-90f, 90f)), (p.Rotation, p.Spin));
        Assert.Equal([Rgba.FromHex("#FF7EB6"), Rgba.FromHex("#4FA8FF")], p.Colors!);
        Assert.Equal(new AlphaCurve(0.8f, 0.1f, 0.4f), p.Alpha);
    }

    /// <summary>
    /// An emission that emits something is the one thing a preset must state.
    /// </summary>
    [Fact]
    public void Left_out_fields_make_an_opaque_unchanging_dot_in_the_start_colour()
    {
        using var folder = new JsonFolder();
        folder.Write("least", """{ "emission": { "burst": 1 } }""");
        var p = ParticlePresets.Load(folder.Root).Find("least")!;
        Assert.Equal(ParticlePreset.DefaultSprite, p.Sprite);
        Assert.Null(p.Colors);
        // Null means no end size was given, which is not the same as 0: an end size of 0 shrinks
        // the particle away.
        Assert.Null(p.EndSize);
        Assert.Equal(AlphaCurve.Opaque, p.Alpha);
        Assert.Equal((SpreadShape.Point, Vector2.Zero), (p.Spread, p.Gravity));
    }
}
