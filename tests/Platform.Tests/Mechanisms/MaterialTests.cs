/*
 * Checks how particle emitters treat a texture name, both in a full host and in a bare particle
 * rig. In the host, names are looked up in the Art resources: a known name is stored, while an
 * unknown one leaves the texture null and writes a log line. The rig test then follows the texture
 * into the render batch, where the preset's sprite takes over when no texture is set.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Tests.Particles;

namespace BusyFingers.Platform.Tests.Mechanisms;

/// <summary>Particle materials by resource name: a name built from a colour the content lacks clears the material, never fails.</summary>
public class MaterialTests
{
    private sealed class Art(params string[] sprites) : IResources
    {
        /// <summary>
        /// Just the names given to the constructor exist, so a test decides by its list which
        /// materials are missing.
        /// </summary>
        public bool HasSprite(string name) => sprites.Contains(name);
        public bool HasSound(string name) => true;
        public Vector2? SpriteSize(string name) => null;
    }

    private static HeadlessHost Pour()
    {
        // The folder is disposed when this method returns, so the scene has to be read by Boot
        // here; a later load in a test would not find the file.
        using var scenes = new JsonFolder();
        scenes.Write("pour", """
            { "name": "Pour", "objects": [
              { "name": "Bowl_Particle", "particles": { "preset": "pour", "playOnStart": true } },
              { "name": "Main_Bowl_Particle", "particles": { "preset": "pour", "texture": "Blue1/Blue_Material1" } } ] }
            """);
        var host = new HeadlessHost(
            new SceneCatalogue([new SceneEntry(0, "Pour", "pour.json", () => null)]),
            scenes.Root,
            new HeadlessOptions { Resources = new Art("Red/Red_Material", "particles/dot") });
        host.Boot(0);
        return host;
    }

    [Fact]
    public void A_material_the_content_has_is_kept_and_one_it_lacks_clears_the_material_with_one_log_line_per_name()
    {
        var host = Pour();
        var bowl = host.Find("Bowl_Particle").Particles!;
        var main = host.Find("Main_Bowl_Particle").Particles!;
        Assert.Null(main.Texture); // the scene file's own missing name is cleared the same way

        // A valid name goes in first, so the null checked further down shows that a missing name
        // clears the old texture instead of leaving it in place.
        bowl.Texture = "Red/Red_Material";
        Assert.Equal("Red/Red_Material", bowl.Texture);

        // The colour was never picked: the built name is "1/" and a suffix.
        bowl.Texture = "1/_Material1";
        // Two emitters set the same missing name, one of them twice: three assignments must still
        // give one log line.
        main.Texture = "1/_Material1";
        bowl.Texture = "1/_Material1";

        Assert.Null(bowl.Texture);
        Assert.Null(main.Texture);
        Assert.Single(host.LogLines, l => l.Contains("\"1/_Material1\""));
        Assert.Single(host.LogLines, l => l.Contains("\"Blue1/Blue_Material1\""));
        bowl.Texture = null;
        Assert.Null(bowl.Texture);
    }

    [Fact]
    public void The_renderer_is_handed_the_material_and_the_presets_own_sprite_to_fall_back_on()
    {
        var rig = new ParticleRig(TestPresets.Burst);
        var emitter = rig.Emitter(TestPresets.Burst.Name);
        emitter.Texture = "Red/Red_Material"; // a world without a game checks nothing
        emitter.Play();
        rig.Frame();

        var batch = rig.System.GetBatch(0);
        Assert.Equal("Red/Red_Material", batch.Sprite);
        Assert.Equal(TestPresets.Burst.Sprite, batch.PresetSprite);

        emitter.Texture = null;
        // The batch is filled by a frame, so the change of texture shows up after the next one.
        rig.Frame();
        Assert.Equal(TestPresets.Burst.Sprite, rig.System.GetBatch(0).Sprite);
    }
}
