/*
 * Feeds small scene texts to SceneFileLoader and checks that bad ones are refused with a
 * SceneFileException that says where the trouble is, while values at the edge of the allowed range
 * still load. Everything goes through Build, which uses one shared loader and, unless given
 * another, a new SceneWorld. An error is placed by list position or by object name, followed by
 * the part and the key, so a person editing a scene file can find it.
 */
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Loading;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Tests.Core;

namespace BusyFingers.Platform.Tests.Loading;

public class SceneReaderTests
{
    /// <summary>
    /// One loader serves all the tests, so state left over from one build could reach the next. The
    /// factory knows only HomeProbe and gives null for other behaviour names.
    /// </summary>
    private static readonly SceneFileLoader Loader = new(behaviourFactory: name => name == nameof(HomeProbe) ? new HomeProbe() : null);

    /// <summary>
    /// The name "test.json" is not opened; it only labels the text, and comes back as File in the
    /// exception.
    /// </summary>
    private static LoadedScene Build(string json, SceneWorld? world = null) =>
        Loader.Build(json, "test.json", world ?? new SceneWorld(new RecordingAudioOutput()));

    /// <summary>Each input once made another exception escape, or passed the reader and failed later at boot.</summary>
    [Theory]
    [InlineData("""{"name":"\uDC00"}""", "name", "lone surrogate")]
    [InlineData("""{"name":"s","objects":[{"name":"a","sprite":"x\uD800"}]}""", "objects[0].sprite", "lone surrogate")]
    [InlineData("""{"name":"s","\uDC00":1}""", "top level", "lone surrogate")]
    [InlineData("""{"name":"s","fields":1}""", "\"fields\"", "an object of named values is required")]
    [InlineData("""{"name":"s","fields":[1]}""", "\"fields\"", "an object of named values is required")]
    [InlineData("""{"name":"s","objects":[{"name":"a","behaviours":[{"type":"HomeProbe","fields":"x"}]}]}""", "a: behaviours[0]: \"fields\"", "an object of named values")]
    [InlineData("""{"name":"s","objects":[{"name":"a","animator":{"ints":1}}]}""", "a: animator: \"ints\"", "an object of named values")]
    [InlineData("""{"name":"s","objects":[{"name":"a","animator":{"bools":[true]}}]}""", "a: animator: \"bools\"", "an object of named values")]
    [InlineData("""{"name":"s","objects":[{"name":"a","animator":{"ints":{"n":1.5}}}]}""", "a: animator: \"ints\"", "\"n\" needs a whole number")]
    [InlineData("""{"name":"s","objects":[{"name":"a"}],"tweens":[{"target":"a","to":[1,1],"duration":1,"delay":-0.5}]}""", "tweens[0]: \"delay\"", "-0.5 is not between 0")]
    [InlineData("""{"name":"s","objects":[{"name":"a"}],"tweens":[{"target":"a","to":[1,1],"duration":1,"loops":-2}]}""", "tweens[0]: \"loops\"", "-2 is not between -1")]
    [InlineData("""{"name":"s","objects":[{"name":"a"}],"tweens":[{"target":"a","kind":"jumpLocal","to":[1,1],"duration":1,"jumps":-1}]}""", "tweens[0]: \"jumps\"", "not between 0")]
    [InlineData("""{"name":"s","objects":[{"name":"a"}],"tweens":[{"id":"","target":"a","to":[1,1],"duration":1}]}""", "tweens[0]: \"id\"", "cannot be empty")]
    [InlineData("""{"name":"s","objects":[{"name":"a"}],"tweens":[{"target":"a","kind":"1","to":[1,1],"duration":1}]}""", "tweens[0]: \"kind\"", "is not one of")]
    [InlineData("""{"name":"s","objects":[{"name":"a","position":[1e39,0]}]}""", "a: \"position\"", "too large")]
    [InlineData("""{"name":"s","objects":[{"name":"a","position":[0,0],"position":[1,1]}]}""", "a: \"position\"", "appears twice")]
    [InlineData("""{"name":"s","objects":[{"name":"a/b"}]}""", "a/b: \"name\"", "cannot hold \"/\"")]
    [InlineData("""{"name":"s","objects":[{"name":""}]}""", "objects", "needs a \"name\"")]
    [InlineData("""{"name":"s","objects":[{"name":"a","sprite":{"alpha":2}}]}""", "a: sprite: \"alpha\"", "not between 0 and 1")]
    [InlineData("""{"name":"s","objects":[{"name":"a","sprite":{"color":"#FFFFF "}}]}""", "a: sprite: \"color\"", "not a colour")]
    [InlineData("""{"name":"s","objects":[{"name":"a","body":{"colliders":[{"circle":-1}]}}]}""", "a: body: colliders[0]: \"circle\"", "not between")]
    [InlineData("""{"name":"s","objects":[{"name":"a","touch":{"size":[-1,1]}}]}""", "a: touch: \"size\"", "0 or more")]
    [InlineData("""{"name":"s","camera":{"size":0}}""", "camera: \"size\"", "not between")]
    [InlineData("""{"name":"s",""", "line 1", "")]
    public void Refused_input_names_the_place_and_the_key(string json, string where, string problem)
    {
        // The rows must all end in this one exception type, whatever went wrong: broken JSON, a
        // value of the wrong shape, or a number out of range, such as 1e39, which is above the
        // largest float of about 3.4e38.
        var e = Assert.Throws<SceneFileException>(() => Build(json));
        Assert.Equal("test.json", e.File);
        // The place must match in full, while the message need only contain the problem. In "a:
        // behaviours[0]: "fields"" the object comes first, then the entry in its list, then the
        // key.
        Assert.Equal(where, e.Where);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void An_endless_tween_and_a_zero_delay_are_still_valid()
    {
        var loaded = Build("""{"name":"s","objects":[{"name":"a"}],"tweens":[{"target":"a","to":[1,1],"duration":1,"loops":-1,"delay":0}]}""");
        // Both values are the lowest allowed: -1 loops means endless and -2 is refused above, just
        // as a delay of 0 passes and -0.5 does not.
        Assert.Equal((-1, 0f), (loaded.Tweens[0].Loops, loaded.Tweens[0].Delay));
    }

    [Fact]
    public void A_failed_build_leaves_nothing_behind_for_the_next_one()
    {
        // The first file clips a sprite to an object of a later line that fails to read.
        var first = Assert.Throws<SceneFileException>(() =>
            Build("""{"name":"s","objects":[{"name":"a","sprite":{"clip":"b"}},{"name":"b","oops":1}]}"""));
        // The build stops at b's unknown key, after a has already asked to be clipped to b.
        Assert.Equal("b: \"oops\"", first.Where);

        // This file has no object b, so a clip request kept from the failed build would have
        // nothing to point to here.
        var second = Build("""{"name":"t","objects":[{"name":"c"}]}""");
        Assert.Equal("t", second.Name);
        // Exactly one object, so neither a nor b from the first file has slipped into this scene.
        Assert.Equal("c", Assert.Single(second.Objects).Name);
    }
}
