/*
 * Feeds faulty scene JSON to a headless boot and checks that the load fails with a message that
 * points at the fault. A row of Faults supplies the objects array, the test wraps it in a scene,
 * and LoadFault writes that to a temporary folder, boots it and hands back the SceneFileException
 * for the text checks. One further test covers script fields typed to UI parts, first on the
 * working kit scene and then on a scene whose object lacks the part.
 */
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Loading;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Tests.Settings;

namespace BusyFingers.Platform.Tests.Ui;

/// <summary>UI keys in scene files are read as strictly as the rest: each fault names the file, the object path and the key.</summary>
public class UiSceneFileTests
{
    /// <summary>
    /// Puts one object under a canvas named "Ui", which is why the expected paths start with "Ui/".
    /// In a raw string with two dollar signs single braces are plain JSON and only double braces
    /// insert a value.
    /// </summary>
    private static string OnCanvas(string obj) => $$"""[ { "name": "Ui", "canvas": {}, "children": [ {{obj}} ] } ]""";

    /// <summary>
    /// A "children" member without braces around it, to be placed after a comma inside an object.
    /// Items has a child A of its own, so the content "Items/A" names a grandchild of the scroll
    /// view, which is refused because content must be one of its own children.
    /// </summary>
    private const string Items = """ "children": [ { "name": "Items", "children": [ { "name": "A", "touch": { "size": [1, 1] } } ] } ] """;

    /// <summary>
    /// Each row holds the objects array, the object path with the key at fault, and a piece of the
    /// explanation. For example, a slider from 1 to 5 with value 7 must give both "Ui/L: slider:
    /// "value"" and "7 is not between 1 and 5". Limits are tested too: min 5 with max 5 fails
    /// because max must lie above min. A group whose toggles are all off fails unless it has
    /// allowNone, and one with two on fails as well. A new row should hold a single fault, or
    /// another one may be reported first.
    /// </summary>
    public static TheoryData<string, string, string> Faults() => new()
    {
        { """[ { "name": "T", "rect": { "size": [1, 1] }, "toggle": {} } ]""", "T: \"toggle\"", "canvas" },
        { OnCanvas("""{ "name": "Inner", "canvas": {} }"""), "Ui/Inner: \"canvas\"", "another canvas" },
        { OnCanvas($$"""{ "name": "S", "scroll": { "axis": "horizontal", "content": "Items" }, {{Items}} }"""), "Ui/S: \"scroll\"", "rect" },
        { OnCanvas($$"""{ "name": "S", "rect": { "size": [3, 1] }, "scroll": { "axis": "horizontal", "content": "Things" }, {{Items}} }"""), "Ui/S: scroll: \"content\"", "Things" },
        { OnCanvas($$"""{ "name": "S", "rect": { "size": [3, 1] }, "scroll": { "axis": "horizontal", "content": "Items/A" }, {{Items}} }"""), "Ui/S: scroll: \"content\"", "own children" },
        { OnCanvas($$"""{ "name": "S", "rect": { "size": [3, 1] }, "scroll": { "axis": "diagonal", "content": "Items" }, {{Items}} }"""), "Ui/S: scroll: \"axis\"", "Horizontal, Vertical" },
        { OnCanvas($$"""{ "name": "S", "rect": { "size": [3, 1] }, "scroll": { "content": "Items" }, {{Items}} }"""), "Ui/S: scroll: \"axis\"", "required" },
        { OnCanvas($$"""{ "name": "S", "rect": { "size": [3, 1] }, "scroll": { "axis": "vertical", "content": "Items", "position": 1.5 }, {{Items}} }"""), "Ui/S: scroll: \"position\"", "1.5 is not between 0 and 1" },
        { OnCanvas($$"""{ "name": "S", "rect": { "size": [3, 1] }, "scroll": { "axis": "vertical", "content": "Items", "speed": 2 }, {{Items}} }"""), "Ui/S: scroll: \"speed\"", "unknown key" },
        { OnCanvas($$"""{ "name": "S", "rect": { "size": [3, 1] }, "scroll": { "axis": "vertical", "content": "Items", "spacing": -1 }, {{Items}} }"""), "Ui/S: scroll: \"spacing\"", "0 or more" },
        { OnCanvas("""{ "name": "R", "rect": { "size": [-1, 1] } }"""), "Ui/R: rect: \"size\"", "0 or more" },
        { OnCanvas("""{ "name": "R", "rect": { "size": [1, 1], "pivot": [2, 0] } }"""), "Ui/R: rect: \"pivot\"", "from 0" },
        { OnCanvas("""{ "name": "R", "rect": { "size": [1, 1], "slice": "wide" } }"""), "Ui/R: rect: \"slice\"", "art pixels" },
        { OnCanvas("""{ "name": "R", "rect": { "pivot": [0, 0] } }"""), "Ui/R: rect: \"size\"", "needs a \"size\"" },
        { OnCanvas("""{ "name": "L", "rect": { "size": [3, 0.4] }, "slider": { "min": 5, "max": 5 } }"""), "Ui/L: slider: \"max\"", "above" },
        { OnCanvas("""{ "name": "L", "rect": { "size": [3, 0.4] }, "slider": { "min": 1, "max": 5, "value": 7 } }"""), "Ui/L: slider: \"value\"", "7 is not between 1 and 5" },
        { OnCanvas("""{ "name": "L", "rect": { "size": [3, 0.4] }, "slider": { "fill": "F" }, "children": [ { "name": "F" } ] }"""), "Ui/L: slider: \"fill\"", "needs a \"rect\"" },
        { OnCanvas("""{ "name": "L", "rect": { "size": [3, 0.4] }, "slider": { "handle": "Knob" } }"""), "Ui/L: slider: \"handle\"", "not a child" },
        { OnCanvas("""{ "name": "L", "slider": {} }"""), "Ui/L: \"slider\"", "rect" },
        { OnCanvas("""{ "name": "T", "rect": { "size": [1, 1] }, "toggle": { "mark": "Tick" } }"""), "Ui/T: toggle: \"mark\"", "not a child" },
        { OnCanvas("""{ "name": "T", "toggle": {} }"""), "Ui/T: toggle", "\"rect\" or a \"touch\"" },
        { OnCanvas("""{ "name": "T", "rect": { "size": [1, 1] }, "toggle": {}, "button": { "action": "item_btn" } }"""), "Ui/T: \"toggle\"", "button" },
        { OnCanvas("""{ "name": "T", "rect": { "size": [1, 1] }, "toggle": { "on": "yes" } }"""), "Ui/T: toggle: \"on\"", "true or false" },
        { OnCanvas("""{ "name": "T", "rect": { "size": [1, 1] }, "toggle": { "action": "no_such_routine" } }"""), "Ui/T: toggle: \"action\"", "no_such_routine" },
        { OnCanvas("""{ "name": "L", "rect": { "size": [3, 0.4] }, "slider": { "action": "no_such_routine" } }"""), "Ui/L: slider: \"action\"", "no_such_routine" },
        { OnCanvas("""{ "name": "G", "toggleGroup": {}, "children": [ { "name": "A", "rect": { "size": [1, 1] }, "toggle": { "on": true } }, { "name": "B", "rect": { "size": [1, 1] }, "toggle": { "on": true } } ] }"""), "Ui/G: \"toggleGroup\"", "at most one" },
        { OnCanvas("""{ "name": "G", "toggleGroup": {}, "children": [ { "name": "A", "rect": { "size": [1, 1] }, "toggle": {} } ] }"""), "Ui/G: \"toggleGroup\"", "allowNone" },
        { OnCanvas("""{ "name": "P", "rect": { "size": [3, 0.4] }, "progress": { "value": 2, "fill": "F" }, "children": [ { "name": "F", "rect": { "size": [3, 0.4] } } ] }"""), "Ui/P: progress: \"value\"", "2 is not between 0 and 1" },
        { OnCanvas("""{ "name": "P", "rect": { "size": [3, 0.4] }, "progress": {} }"""), "Ui/P: progress: \"fill\"", "fill child" },
        { OnCanvas("""{ "name": "X", "text": { "text": "Hi", "align": "middle" } }"""), "Ui/X: text: \"align\"", "Center, Left, Right" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_ui_value_fails_the_load_naming_the_file_the_object_and_the_key(string objects, string where, string problem)
    {
        // The objects go in without quotes, as they are already a JSON array.
        var e = LoadFault($$"""{ "name": "BadUi", "objects": {{objects}} }""");
        // Place and explanation are checked apart, so the wording between them may change without
        // breaking the rows.
        Assert.Contains(where, e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void A_script_field_typed_to_a_ui_part_takes_that_part_and_an_object_without_it_is_a_fault()
    {
        var kit = new UiKit();
        // Checked by reference: the field must hold the very part that sits on the object, not an
        // equal one.
        Assert.Same(kit.Horizontal.ScrollPart, kit.Script.bottomList);
        Assert.Same(kit["Ui/Size_Slider"].SliderPart, kit.Script.brushSize);
        Assert.Same(kit["Ui/Colours"].ToggleGroupPart, kit.Script.colours);

        // L has a slider but no scroll view, while bottomList is an IScrollView in UiKitScript, so
        // the field cannot be filled. The field gives the bare name "L" and the message must
        // answer with the full path "Ui/L".
        var e = LoadFault($$"""{ "name": "BadUi", "objects": {{OnCanvas("""{ "name": "L", "rect": { "size": [3, 0.4] }, "slider": {} }""")}}, "fields": { "bottomList": "L" } }""");
        Assert.Contains("fields: \"bottomList\"", e.Message);
        Assert.Contains("\"Ui/L\" has no ScrollView part", e.Message);
    }

    /// <summary>
    /// Boots the given scene text as the only scene of a catalogue and returns the exception for
    /// the caller to examine. It fails the test itself if the load succeeds or throws another type,
    /// since Assert.Throws takes the exact type only.
    /// </summary>
    private static SceneFileException LoadFault(string json)
    {
        // Lives until the method returns, so the scene file is still there while Boot reads it.
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("bad_ui.json"), json);
        // UiKitScript is the script because the rows rely on its members: item_btn exists,
        // no_such_routine does not, and bottomList has a part type. The entry's number 0 is the
        // one Boot asks for.
        var host = new HeadlessHost(new SceneCatalogue([new SceneEntry(0, "BadUi", "bad_ui.json", () => new UiKitScript())]), folder.Root);
        var e = Assert.Throws<SceneFileException>(() => host.Boot(0));
        // Checks the file name here for all callers; only the end is compared, so a folder may
        // stand before it.
        Assert.EndsWith("bad_ui.json", e.File);
        return e;
    }
}
