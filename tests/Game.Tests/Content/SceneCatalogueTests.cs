/*
 * Checks the scene table's numbering and names, then boots its scenes one by one and looks for
 * content they name but the content folder lacks. Indices feeds the theory one index per scene
 * file; the theory runs that scene briefly, and Visit walks its object tree and collects what is
 * missing.
 */
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Scene;
using BusyFingers.Game.Shell;
using BusyFingers.Game;

namespace BusyFingers.Game.Tests.Content;

/// <summary>Every scene of the game builds, and everything it names is in the content folder.</summary>
public class SceneCatalogueTests
{
    public static TheoryData<int> Indices()
    {
        var data = new TheoryData<int>();
        // Indices that share a file would build the same scene data again, so only the first index
        // of each file is tested.
        foreach (var scene in SceneTable.All.DistinctBy(s => s.File))
        {
            data.Add(scene.Index);
        }
        return data;
    }

    [Fact]
    public void The_catalogue_has_every_build_index_from_0_to_124_then_the_grown_ups_corner_and_the_chooser_by_name()
    {
        // Range takes a count, so this is 0 to 125. Comparing the sorted list catches a gap as
        // well as a duplicate index.
        Assert.Equal(Enumerable.Range(0, 126), SceneTable.All.Select(s => s.Index).Order());
        // Single throws when a name is absent or used twice, so these lines also prove that the
        // name is unique.
        Assert.Equal(BuildIndex.Selection, SceneTable.All.Single(s => s.Name == BuildIndex.SelectionName).Index);
        Assert.Equal(BuildIndex.Parents, SceneTable.All.Single(s => s.Name == BuildIndex.ParentsName).Index);
        for (var level = BuildIndex.FirstBottleLevel; level <= BuildIndex.LastBottleLevel; level++)
        {
            Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), SceneTable.All.Single(s => s.Index == level).Name);
        }
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void A_scene_builds_and_every_sprite_sound_and_effect_it_names_exists(int index)
    {
        var host = GameHost.Start();
        host.Boot(index);
        // Half a second of running lets sprites and sounds that are set after the build be checked
        // too.
        host.Advance(0.5);

        // Collected rather than asserted one at a time, so that one failure lists every missing
        // item with its object's path.
        var missing = new List<string>();
        Visit(host.Runtime.World.Roots, obj =>
        {
            if (obj.SpriteRenderer?.Sprite is { } sprite && !GameHost.Content.HasSprite(sprite))
            {
                missing.Add($"{obj.Path}: sprite \"{sprite}\"");
            }
            if (obj.TapButton?.Sound is { } pop && !GameHost.Content.HasSound(pop))
            {
                missing.Add($"{obj.Path}: button sound \"{pop}\"");
            }
            if (obj.AudioSource?.Clip is { } clip && !GameHost.Content.HasSound(clip))
            {
                missing.Add($"{obj.Path}: sound \"{clip}\"");
            }
            if (obj.Emitter is { } emitter)
            {
                if (!File.Exists(Path.Combine(ContentFolder.Root, "particles", emitter.Preset + ".json")))
                {
                    missing.Add($"{obj.Path}: particles \"{emitter.Preset}\"");
                }
                if (emitter.Texture is { } texture && !GameHost.Content.HasSprite(texture))
                {
                    missing.Add($"{obj.Path}: particle sprite \"{texture}\"");
                }
            }
        });
        Assert.Empty(missing);
    }

    /// <summary>
    /// Parents come before their children. A destroyed object is skipped with its whole subtree,
    /// but an inactive one is still checked.
    /// </summary>
    private static void Visit(IEnumerable<SceneObject> objects, Action<SceneObject> check)
    {
        foreach (var obj in objects)
        {
            if (!obj.IsDestroyed)
            {
                check(obj);
                Visit(obj.Children, check);
            }
        }
    }
}
