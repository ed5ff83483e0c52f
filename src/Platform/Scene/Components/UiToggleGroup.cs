/*
 * Keeps at most one toggle on under the owner without holding a list of members. Each query walks
 * the live tree depth first, passing over destroyed children and the whole branch of a child that
 * carries its own group. A UiToggle that comes on sets its own state first, then calls
 * TurnOffAllBut so the rest go off.
 */
using BusyFingers.Engine;

namespace BusyFingers.Platform.Scene.Components;

/// <summary>The toggles below its owner, down to any nested group, of which at most one is on.</summary>
public sealed class UiToggleGroup(SceneObject owner) : IToggleGroup
{
    /// <summary>
    /// Read by UiToggle when it is asked to go off. Setting it to false turns nothing on, so a
    /// group with no toggle on stays that way until one is switched on.
    /// </summary>
    public bool AllowNone { get; set; }

    public ISceneObject? FirstOn => FirstOnBelow(owner);

    /// <summary>How many toggles of the group are on.</summary>
    public int CountOn() => CountOnBelow(owner);

    /// <summary>The group's first toggle in scene order, on or not.</summary>
    public SceneObject? FirstToggle() => FirstBelow(owner, onOnly: false);

    internal void TurnOffAllBut(UiToggle keep) => TurnOffBelow(owner, keep);

    private static SceneObject? FirstOnBelow(SceneObject node) => FirstBelow(node, onOnly: true);

    private static SceneObject? FirstBelow(SceneObject node, bool onOnly)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsDestroyed || child.ToggleGroupPart != null)
            {
                continue;
            }
            // The child is tested before its descendants, so a toggle wins over one nested inside
            // it.
            if (child.TogglePart is { } toggle && (!onOnly || toggle.IsOn))
            {
                return child;
            }
            if (FirstBelow(child, onOnly) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }

    private static int CountOnBelow(SceneObject node)
    {
        var count = 0;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsDestroyed || child.ToggleGroupPart != null)
            {
                continue;
            }
            if (child.TogglePart is { IsOn: true })
            {
                count++;
            }
            count += CountOnBelow(child);
        }
        return count;
    }

    private static void TurnOffBelow(SceneObject node, UiToggle keep)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsDestroyed || child.ToggleGroupPart != null)
            {
                continue;
            }
            if (child.TogglePart is { IsOn: true } toggle && toggle != keep)
            {
                // Setting IsOn to false here would throw while AllowNone is false, so the group
                // uses this direct way off.
                toggle.SwitchOffByGroup();
            }
            TurnOffBelow(child, keep);
        }
    }
}
