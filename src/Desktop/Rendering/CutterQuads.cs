using BusyFingers.Platform.Scene;

namespace BusyFingers.Desktop.Rendering;

/// <summary>Draws each cutter of a cut-out sprite into the stencil, without allocating.</summary>
internal readonly struct CutterQuads(SceneRenderer renderer) : ISceneVisitor
{
    public void Visit(SceneObject obj) => renderer.DrawStencil(obj);
}
