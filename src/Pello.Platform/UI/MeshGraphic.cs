using System.Numerics;
using Pello.Platform.Rendering;

namespace Pello.Platform.UI;

/// <summary>
/// A graphic drawn as triangles with vertex colours, built by <see cref="Build"/> in the rect's local space (canvas
/// units, y up). The mesh is kept until <see cref="SetMeshDirty"/> asks for a rebuild (and on a rect resize).
/// Main thread only.
/// </summary>
public class MeshGraphic : Graphic
{
    private readonly List<MeshVertex> _local = new();
    private MeshVertex[] _vertices = Array.Empty<MeshVertex>();
    private bool _dirty = true;
    private Rect _builtFor;

    /// <summary>Called to build the mesh; append three vertices per triangle (positions local, y up).</summary>
    public Action<Rect, List<MeshVertex>>? Build { get; set; }

    /// <summary>Rebuild the mesh before the next draw.</summary>
    public void SetMeshDirty() => _dirty = true;

    /// <summary>Builds the mesh; the default calls <see cref="Build"/>.</summary>
    protected virtual void OnPopulateMesh(Rect rect, List<MeshVertex> vertices) => Build?.Invoke(rect, vertices);

    /// <inheritdoc />
    protected internal override void Populate(in UiDrawContext ctx)
    {
        var rect = RectTransform.Rect;
        if (_dirty || rect != _builtFor)
        {
            _dirty = false;
            _builtFor = rect;
            _local.Clear();
            OnPopulateMesh(rect, _local);
            if (_vertices.Length < _local.Count) _vertices = new MeshVertex[_local.Count];
            // To quad space (y down from the rect's top-left), the space draw commands use.
            for (int i = 0; i < _local.Count; i++)
            {
                var v = _local[i];
                _vertices[i] = v with { Position = new Vector2(v.Position.X - rect.X, rect.YMax - v.Position.Y) };
            }
        }
        int n = _local.Count - _local.Count % 3;
        if (n == 0) return;
        var c = ctx.Command(DrawKind.Mesh, rect, Color);
        ctx.List.Add(c with { Vertices = new ReadOnlyMemory<MeshVertex>(_vertices, 0, n) });
    }
}
