namespace BusyFingers.Desktop.Art;

/// <summary>One row of variants.json: a template drawn once in each of several colour words.</summary>
/// <param name="Template">The template's path under the art folder ("templates/ball.svg").</param>
/// <param name="Name">The resource name of each variant, with <c>{colour}</c> standing for the colour word ("{colour}/{colour}_ball").</param>
/// <param name="Colours">The colour words to draw it in ("Red", "Blue").</param>
internal sealed record VariantFamilyFile(string Template, string Name, List<string> Colours);
