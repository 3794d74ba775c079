using System.Numerics;

namespace Pello.Platform.Core;

/// <summary>
/// The raycaster for the world's <see cref="ClickArea"/>s: each area is tested through the deepest camera that sees
/// its layer, and ranks like the sprite on its object would draw (camera depth, sorting layer, order, z).
/// </summary>
internal sealed class ClickAreaRaycaster : IRaycaster
{
    private readonly Engine _engine;

    public ClickAreaRaycaster(Engine engine) => _engine = engine;

    public void Raycast(Vector2 screen, List<RaycastResult> results)
    {
        int n = _engine.Draw.SortedCameras(_engine, out var cams);
        var areas = _engine.ClickAreas;
        for (int i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            var obj = area.SceneObject;
            for (int rank = n - 1; rank >= 0; rank--)
            {
                if (!cams[rank].Sees(obj.Layer) || !area.Contains(cams[rank].ScreenToWorld(screen))) continue;
                var sprite = obj.GetComponent<SpriteRenderer>();
                long key = SortKeys.For(rank, sprite is null ? 0 : _engine.SortingLayerRank(sprite.SortingLayer),
                    sprite?.SortingOrder ?? 0, obj.Transform.Position.Z);
                results.Add(new RaycastResult(obj, this, key, i, screen) { Scale = screen.Y > 0 ? ScreenScale() : 1f });
                break;
            }
        }
        Array.Clear(cams, 0, n);
    }

    // Outside the UI a reference pixel is a 1080th of the screen height.
    private float ScreenScale() => _engine.Renderer.ScreenSize.Y / 1080f;
}
