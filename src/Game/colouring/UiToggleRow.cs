using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>A toggle group of the UI layer as the controllers read it: the first of its toggles that is on.</summary>
public sealed class UiToggleRow : IToggleGroupInput
{
    private readonly IToggleGroup group;
    private readonly Dictionary<ISceneObject, UiToggleInput> inputs = new(ReferenceEqualityComparer.Instance);

    public UiToggleRow(ISceneObject row)
    {
        group = row.ToggleGroup ?? throw new Kit.SceneFault($"\"{row.Name}\" is not a toggle group");
        Collect(row);
    }

    public IToggleInput? FirstActive => group.FirstOn is { } on && inputs.TryGetValue(on, out var input) ? input : null;

    /// <summary>The name of the toggle that is on, or null.</summary>
    public string? OnName => group.FirstOn?.Name;

    private void Collect(ISceneObject obj)
    {
        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.Toggle != null)
            {
                inputs[child] = new UiToggleInput(child);
            }
            Collect(child);
        }
    }
}
