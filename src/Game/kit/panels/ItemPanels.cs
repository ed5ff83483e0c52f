using BusyFingers.Engine;

namespace BusyFingers.Game.Kit.Panels;

/// <summary>
/// A scene's item panels, of which one is open at a time: opening one hides the others, shows it and starts its
/// list's glide. Built once per scene script from its panel table; category buttons and next buttons call
/// <see cref="Open"/> with their row.
/// </summary>
/// <example>
/// <code>
/// private static readonly ItemPanels&lt;Scene&gt; Panels = new(
///     new("Box", s =&gt; s.box_panel),
///     new("Kit1", s =&gt; s.kit1_panel, s =&gt; s.kit1_scroll, 0f, 1f, 0.5f));
/// public void box_next_btn() =&gt; Panels.Open(this, "Kit1");
/// </code>
/// </example>
public sealed class ItemPanels<TScript>(params PanelRow<TScript>[] rows) where TScript : SceneScript
{
    public IReadOnlyList<PanelRow<TScript>> Rows => rows;

    public PanelRow<TScript> this[string name] =>
        Array.Find(rows, r => r.Name == name) ?? throw new ArgumentException($"there is no panel \"{name}\"", nameof(name));

    /// <summary>Hides every other panel, shows this one and starts its glide.</summary>
    public ISceneObject Open(TScript script, string name) => Open(script, this[name]);

    public ISceneObject Open(TScript script, PanelRow<TScript> row)
    {
        ArgumentNullException.ThrowIfNull(script);
        ArgumentNullException.ThrowIfNull(row);
        var open = PanelOf(script, row);
        foreach (var other in rows)
        {
            if (other != row)
            {
                PanelOf(script, other).SetActive(false);
            }
        }
        open.SetActive(true);
        if (row.Scroll?.Invoke(script) is { } scroll)
        {
            script.StartSequence(AutoScroll.Glide(script.Game, scroll, row.From, row.To, row.Duration));
        }
        return open;
    }

    /// <summary>Hides every panel.</summary>
    public void CloseAll(TScript script)
    {
        foreach (var row in rows)
        {
            PanelOf(script, row).SetActive(false);
        }
    }

    private static ISceneObject PanelOf(TScript script, PanelRow<TScript> row) => script.Required(row.Panel(script), row.Name + " panel");
}
