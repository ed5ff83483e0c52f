using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Kit.Panels;

/// <summary>
/// One row of a scene's placement table: what pressing an item of one panel puts where. The template and the sprite
/// list are fields the scene file sets, so the row reads them from the script; the rest is fixed per panel.
/// See <see cref="ItemPlacement.Place{TScript}"/> for what a placement does with the row.
/// </summary>
/// <param name="Container">The object the placed copy goes into (found by name).</param>
/// <param name="Template">The script's field holding the object that is copied.</param>
/// <param name="Sprites">The script's field holding the panel's sprite list.</param>
public sealed record PlacementRow<TScript>(string Container, Func<TScript, ISceneObject?> Template, Func<TScript, IReadOnlyList<string>?> Sprites)
    where TScript : SceneScript
{
    /// <summary>The field name of the template, for the fault when the scene file leaves it unset.</summary>
    public string TemplateField { get; init; } = "template";

    /// <summary>The name rule: the sprite looked for is this prefix followed by the pressed item's name ("earring-" + "Red").</summary>
    public string Prefix { get; init; } = "";

    /// <summary>Where the copy glides to in 0.3 s, in the container's local units.</summary>
    public Vector2 Target { get; init; }

    /// <summary>The scale the copy grows to in the same 0.3 s (z stays 1, so the transform stays well formed).</summary>
    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>The ease of the growth; the glide keeps the tween service's default.</summary>
    public Ease ScaleEase { get; init; } = Ease.OutQuad;

    /// <summary>Whether everything already placed in the container goes first, so the new item replaces it at once.</summary>
    public bool EmptyFirst { get; init; }

    /// <summary>Whether the copy's sprite shows even when no sprite matched (then it shows the template's own).</summary>
    public bool ShowUnmatched { get; init; }
}
