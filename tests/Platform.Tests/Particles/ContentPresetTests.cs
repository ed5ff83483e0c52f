/*
 * Checks the shipped particle presets against the rest of the content: the colour palette, the
 * sprite art and the emitter that plays them. Most tests run once per preset file, using the file
 * name as the preset name, so a new file is covered without changing this code.
 */
using System.Text.Json;
using BusyFingers.Engine;
using BusyFingers.Platform.Particles;

namespace BusyFingers.Platform.Tests.Particles;

public class ContentPresetTests
{
    [Fact]
    public void Every_preset_file_loads_and_the_game_s_effects_are_all_there()
    {
        var names = ContentParticles.Presets.All.Select(p => p.Name).ToHashSet();
        // Superset takes the required names first, so further presets are allowed.
        Assert.Superset(new HashSet<string> { "confetti", "sparkle", "pour", "pour_fine", "smoke", "bubbles", "crumbs" }, names);
        // The names are in a set, so two presets sharing a name would leave fewer names than
        // files.
        Assert.Equal(Directory.GetFiles(ContentParticles.Folder, "*.json").Length, names.Count);
    }

    [Fact]
    public void Preset_colours_are_palette_colours_and_confetti_has_every_colour_word()
    {
        var palette = PaletteColours(out var mainOfColourWords);
        foreach (var preset in ContentParticles.Presets.All)
        {
            // A preset may have no colours of its own, and then there is nothing to check.
            foreach (var colour in preset.Colors ?? [])
            {
                Assert.True(palette.Contains(colour), $"{preset.Name}: {colour} is not a palette colour");
            }
        }
        Assert.Superset(mainOfColourWords, ContentParticles.Presets.Find("confetti")!.Colors!.ToHashSet());
    }

    [Theory]
    [MemberData(nameof(ContentParticles.Names), MemberType = typeof(ContentParticles))]
    public void Sprites_named_by_presets_are_drawn(string name)
    {
        var sprite = ContentParticles.Presets.Find(name)!.Sprite;
        Assert.True(File.Exists(Path.Combine(ContentParticles.ContentRoot, "art", sprite + ".svg")), $"{name}: no art for \"{sprite}\"");
    }

    [Theory]
    [MemberData(nameof(ContentParticles.Names), MemberType = typeof(ContentParticles))]
    public void A_stream_has_room_for_everything_it_keeps_alive(string name)
    {
        // A full pool silently drops births: a pour would show gaps.
        var preset = ContentParticles.Presets.Find(name)!;
        // The burst plus all that the stream gives out during the longest life. A burst of 10 with
        // a rate of 40 and lives up to 1.5 seconds needs room for 70.
        var alive = preset.Emission.Burst + preset.Emission.Rate * preset.MaxLifetime;
        Assert.True(preset.MaxParticles >= alive, $"{name}: {preset.MaxParticles} particles for about {alive} alive at once");
    }

    [Theory]
    [MemberData(nameof(ContentParticles.Names), MemberType = typeof(ContentParticles))]
    public void Each_preset_plays_shows_particles_and_ends(string name)
    {
        var rig = new ParticleRig(ContentParticles.Presets);
        var emitter = rig.Emitter(name);
        emitter.StartColor = Rgba.FromHex("#4FA8FF");
        emitter.Play();
        rig.Run(0.3);
        var shown = rig.Particles(emitter);
        // All passes on an empty list; the Contains after it is what proves that something is
        // visible.
        Assert.All(shown, p => Assert.True(p.Size > 0f && p.Color.A is >= 0f and <= 1f && float.IsFinite(p.X + p.Y)));
        Assert.Contains(shown, p => p.Color.A > 0.2f);

        var loops = ContentParticles.Presets.Find(name)!.Emission.Loop;
        rig.Run(5.0);
        // After 5.3 seconds a preset that doesn't loop must have stopped by itself, while a
        // looping one must still be playing until Stop is called.
        Assert.Equal(loops, emitter.IsPlaying);
        emitter.Stop();
        rig.Run(5.0);
        Assert.Empty(rig.Particles(emitter));
    }

    /// <summary>
    /// Reads palette.json. The result holds every step of every family plus the named colours; the
    /// out set holds only the main step of each family that a colour word points to.
    /// </summary>
    private static HashSet<Rgba> PaletteColours(out HashSet<Rgba> mainOfColourWords)
    {
        // JsonDocument rejects comments and trailing commas by default.
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentParticles.ContentRoot, "art", "palette.json")), options);
        var all = new HashSet<Rgba>();
        var families = doc.RootElement.GetProperty("families");
        foreach (var family in families.EnumerateObject())
        {
            foreach (var step in family.Value.EnumerateObject())
            {
                all.Add(Rgba.FromHex(step.Value.GetString()!));
            }
        }
        foreach (var named in doc.RootElement.GetProperty("named").EnumerateObject())
        {
            all.Add(Rgba.FromHex(named.Value.GetString()!));
        }
        mainOfColourWords = [];
        foreach (var word in doc.RootElement.GetProperty("colourWords").EnumerateObject())
        {
            // The value of a colour word is a family name, not a colour, so it is looked up in
            // families first.
            mainOfColourWords.Add(Rgba.FromHex(families.GetProperty(word.Value.GetString()!).GetProperty("main").GetString()!));
        }
        return all;
    }
}
