/*
 * Checks that TemplateFill.Apply replaces the light, main and dark placeholders of an SVG template
 * with a palette family's colours, and that it throws on any other placeholder instead of leaving
 * it in the output.
 */
using BusyFingers.Desktop.Art;

namespace BusyFingers.Desktop.Tests.Art;

public class TemplateFillTests
{
    /// <summary>
    /// The arguments are positional: light, main, dark.
    /// </summary>
    private static readonly PaletteFamily Green = new("#B5F0A5", "#5CD67A", "#2FA957");

    [Fact]
    public void Every_placeholder_becomes_its_step_and_nothing_else_changes()
    {
        // Main appears twice to show that repeats are filled too, and the literal stroke colour
        // must survive untouched.
        const string template = """<g fill="var(--main)" stroke="#5B3A29"><stop stop-color="var(--light)"/><stop stop-color="var(--dark)"/><path fill="var(--main)"/></g>""";

        var filled = TemplateFill.Apply(template, Green);

        Assert.Equal("""<g fill="#5CD67A" stroke="#5B3A29"><stop stop-color="#B5F0A5"/><stop stop-color="#2FA957"/><path fill="#5CD67A"/></g>""", filled);
    }

    /// <summary>
    /// A misspelt name, an unknown name beside a valid one, and a known name padded with spaces:
    /// matching is exact.
    /// </summary>
    [Theory]
    [InlineData("""<rect fill="var(--mian)"/>""")]
    [InlineData("""<rect fill="var(--main)" stroke="var(--outline)"/>""")]
    [InlineData("""<rect fill="var( --light )"/>""")]
    public void A_placeholder_that_is_not_a_step_is_refused(string template)
    {
        Assert.Throws<InvalidDataException>(() => TemplateFill.Apply(template, Green));
    }
}
