/*
 * Feeds small JSON texts to LevelFile.Parse and checks the level it builds or the error it throws.
 * One test reads a valid level and looks at the defaults; the other takes texts with a mistake in
 * each and compares the message. Both build their texts from the shared Stars and OneBottle
 * fragments, so a change to what counts as a valid star or bottle must be made there first.
 */
using BusyFingers.Game.Bottle;

namespace BusyFingers.Game.Tests.Bottle;

/// <summary>Level files are read strictly: every mistake names the file and the key.</summary>
public class LevelFileTests
{
    /// <summary>
    /// Three stars, the exact number a level must have, so rows that use this fragment fail only
    /// for their own mistake.
    /// </summary>
    private const string Stars = "\"stars\": [[0, 0], [0, 1], [0, 2]]";
    /// <summary>
    /// A bottle with only its required keys; colour, direction, force and push are left to their
    /// defaults.
    /// </summary>
    private const string OneBottle = "\"bottles\": [{ \"name\": \"Bottle1\", \"at\": [0, -3] }]";

    [Fact]
    public void A_small_level_reads_with_its_defaults_and_its_plan()
    {
        // In a string opened with two dollar signs, single braces are plain JSON and only double
        // braces insert a fragment.
        var level = LevelFile.Parse($$"""
            // comments are allowed
            { "teaches": "tapping", {{OneBottle}}, {{Stars}},
              "walls": [{ "at": [1, 1] }], "plan": [{ "tap": "Bottle1", "at": 0.5 }] }
            """, "levels/99.json");

        var bottle = Assert.Single(level.Containers);
        // None of these values but the name and place is in the text, so this pins the defaults: a
        // green bottle pointing up, with force and push 5. Changing a default would alter level
        // files that leave the key out.
        Assert.Equal((ContainerKind.Bottle, "Green", "Up", 5, 5), (bottle.Kind, bottle.Colour, bottle.Direction, bottle.Force, bottle.Push));
        // The wall gives only its place, so 2 is the default length.
        Assert.Equal(2, Assert.Single(level.Walls).Length);
        Assert.Equal(new PlanTap("Bottle1", 0.5f), Assert.Single(level.Plan));
    }

    /// <summary>
    /// Each row pairs a text with the part of the message that names the place and the key. Some
    /// values are wrong only in context: \"Up\" is a bottle's default direction but is refused for
    /// a can. A tap at 0.5 after one at 1 breaks the rule that taps come at least 0.05 s apart in
    /// order. The surrogate escapes sit in raw strings, so C# leaves them alone and the JSON reader
    /// is the one to meet them.
    /// </summary>
    [Theory]
    [InlineData($$"""{ "teaches": "x", {{OneBottle}}, {{Stars}}, "stars2": [] }""", "level: \"stars2\": unknown key")]
    [InlineData($$"""{ "teaches": "x", "bottles": [{ "name": "B", "at": [0, -3], "colur": "Red" }], {{Stars}} }""", "bottles[0]: \"colur\": unknown key")]
    [InlineData($$"""{ "teaches": "x", "bottles": [{ "name": "B", "at": [0, -3], "colour": "Grey" }], {{Stars}} }""", "bottles[0]: \"colour\": \"Grey\" is not one of")]
    [InlineData($$"""{ "teaches": "x", "bottles": [{ "name": "B", "at": [0, -3], "dir": "Up", "kind": "can" }], {{Stars}} }""", "bottles[0]: \"dir\": \"Up\" is not one of Left, Right")]
    [InlineData($$"""{ "teaches": "x", "bottles": [{ "name": "B", "at": [4, -3] }], {{Stars}} }""", "bottles[0]: \"at\": [4, -3] is off the stage")]
    [InlineData($$"""{ "teaches": "x", "bottles": [{ "name": "B", "at": [0, -3], "force": 2.5 }], {{Stars}} }""", "bottles[0]: \"force\": a whole number from 1 to 20")]
    [InlineData($$"""{ "teaches": "x", "bottles": [{ "name": "B", "at": [0, -3], "tilt": "left" }], {{Stars}} }""", "bottles[0]: \"tilt\": a number is required")]
    [InlineData($$"""{ "teaches": "x", "bottles": [{ "name": "B", "at": [0, -3] }, { "name": "B", "at": [1, -3] }], {{Stars}} }""", "two bottles are called \"B\"")]
    [InlineData($$"""{ "teaches": "x", {{OneBottle}}, "stars": [[0, 0], [0, 1]] }""", "level: \"stars\": a level has exactly three stars, not 2")]
    [InlineData($$"""{ "teaches": "x", {{OneBottle}}, "stars": [[0, 0], [0, 1], [0]] }""", "stars[2]: a point [x, y] is required")]
    [InlineData($$"""{ {{OneBottle}}, {{Stars}} }""", "level: \"teaches\": a text is required")]
    [InlineData($$"""{ "teaches": "x", {{Stars}} }""", "a level needs at least one bottle or can")]
    [InlineData($$"""{ "teaches": "x", {{OneBottle}}, {{Stars}}, "plan": [{ "tap": "Bottle9", "at": 1 }] }""", "tap 1 names \"Bottle9\"")]
    [InlineData($$"""{ "teaches": "x", {{OneBottle}}, {{Stars}}, "plan": [{ "tap": "Bottle1", "at": 1 }, { "tap": "Bottle1", "at": 0.5 }] }""", "tap 2 comes less than 0.05 s after")]
    [InlineData($$"""{ "teaches": "x", {{OneBottle}}, {{Stars}}, "walls": [{ "at": [0, 0], "length": 4 }] }""", "walls[0]: \"length\": a whole number from 1 to 3")]
    [InlineData($$"""{ "teaches": "x", {{OneBottle}}, {{Stars}}, "destroyers": [{ "at": [0, 0], "move": { "to": [1, 0] } }] }""", "destroyers[0]: move: \"seconds\": a number is required")]
    [InlineData($$"""{ "teaches": "x", {{OneBottle}}, {{Stars}}, "teleporters": [{ "at": [0, 0], "target": [1, 1], "colour": "Purple" }] }""", "teleporters[0]: \"colour\": \"Purple\" is not one of")]
    [InlineData("""{ "teaches": "x", """, "levels/99.json: line")]
    [InlineData($$"""{ "teaches": "x", {{OneBottle}}, {{Stars}}, "\uDC00": 1 }""", "level: a key holds a lone surrogate escape")]
    [InlineData($$"""{ "teaches": "x", "bottles": [{ "name": "B\uD800", "at": [0, -3] }], {{Stars}} }""", "level.bottles[0].name: the text holds a lone surrogate escape")]
    public void A_mistake_names_the_file_the_place_and_the_key(string json, string expected)
    {
        // Assert.Throws accepts this exact type only, so a JSON or format exception that escaped
        // the reader unwrapped would fail the test.
        var error = Assert.Throws<LevelFileException>(() => LevelFile.Parse(json, "levels/99.json"));

        // The file name must come first in the message, while the place and key may be followed by
        // more detail, so they are only searched for.
        Assert.StartsWith("levels/99.json: ", error.Message);
        Assert.Contains(expected, error.Message);
    }
}
