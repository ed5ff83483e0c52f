using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>Erase to reveal on a single-layer canvas, measured by the kit's own checker; both are taken from its object.</summary>
public sealed class EarseController : EraseRevealController
{
    public ISingleLayerCanvas? _painter;
    public IProgressChecker? _completeChecker;

    protected override IPaintCanvas Canvas => _painter!;
    protected override IProgressChecker Checker => _completeChecker!;

    protected override void Start()
    {
        _painter = CanvasOnOwner<ISingleLayerCanvas>();
        _completeChecker = Game.Painting.CheckerOf(Owner) ?? throw new Kit.SceneFault(
            $"scene \"{Game.Scenes.CurrentName}\": \"{Owner.Name}\" carries no kit checker for {nameof(EarseController)}");
    }

    protected override void Rub(Vector2 screenPoint) => _painter!.ExtendStroke(screenPoint, Game.Camera, outside: true);
}
