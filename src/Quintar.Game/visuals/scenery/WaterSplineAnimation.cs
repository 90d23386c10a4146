using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>
/// A strip of water whose top and bottom edges ripple. Its origin is the left end of the surface. A transparent row just above
/// the top edge softens it, as the edges of shapes are, since nothing else smooths the edge of a mesh.
/// </summary>
public sealed class WaterSplineAnimation : Behaviour, IView, IInitializable
{
    /// <summary>How far, in screen pixels, the top edge fades out.</summary>
    public const float FringePixels = 1.25f;

    /// <summary>The world height of a pixel on the playing layer of a 1080-line screen, for a strip that no camera shows.</summary>
    public const float UsualPixel = 9f / 1080f;

    [Authored] internal float _moveSpeed = 2f;

    /// <summary>Divides the phase: the larger, the longer the waves.</summary>
    [Authored] internal float _frequency = 5f;
    [Authored] internal float _amplitude = 0.25f, _amplitudeLow = 0.25f;
    [Authored] internal float _height, _length;

    /// <summary>Vertices on each edge.</summary>
    [Authored] internal int _vertexDensity = 10;
    [Authored] internal MeshRenderer _meshFilter = null!;

    Mesh _mesh = null!;

    // Top and bottom in turn along the strip, then the fringe above the top edge.
    Vector3[] _defaultPosition = [], _cachedVertices = [];
    Vector2[] _cachedUV = [];

    public void Initialize(GameLoop gameLoop)
    {
        var edges = 2 * _vertexDensity;
        (_defaultPosition, _cachedVertices, _cachedUV) = (new Vector3[edges], new Vector3[edges + _vertexDensity],
            new Vector2[edges + _vertexDensity]);
        UpdateMesh();
    }

    // Each edge moves by the amplitude that the other was built with; the water in the levels is tuned to that.
    public void UpdateView(GameLoop gameLoop, float deltaTime, float alphaCurrentTime)
    {
        for (var i = 0; i < _defaultPosition.Length; i++)
        {
            var rest = _defaultPosition[i];
            _cachedVertices[i] = new(rest.x, rest.y + (IsTop(i) ? _amplitudeLow : _amplitude) * Wave(rest.x, gameLoop.Time), 0f);
        }
        Show(gameLoop.Time);
    }

    static bool IsTop(int vertex) => vertex % 2 == 0;

    float Wave(float x, float time) => MathF.Sin((time * _moveSpeed + x) / _frequency);

    void UpdateMesh()
    {
        _mesh = _meshFilter.Mesh ??= new() { Name = "Procedural Mesh" };
        _mesh.Clear();
        for (var i = 0; i < _defaultPosition.Length; i++)
        {
            var x = _length / (_vertexDensity - 1) * (i / 2);
            _defaultPosition[i] = new(x, IsTop(i) ? _amplitude * Wave(x, Time.Now) : _amplitudeLow * Wave(x, Time.Now) - _height, 0f);
        }
        _defaultPosition.CopyTo(_cachedVertices, 0);
        Show(Time.Now);
        var edges = _defaultPosition.Length;
        _mesh.Colors = [.. Enumerable.Range(0, _cachedVertices.Length).Select(i => i < edges ? Color.White : Color.White.WithAlpha(0f))];
        _mesh.Triangles = Enumerable.Range(0, _vertexDensity - 1)
            .SelectMany(i => new[] { 2 * i, 2 * i + 2, 2 * i + 1, 2 * i + 2, 2 * i + 3, 2 * i + 1 }
                .Concat([edges + i, edges + i + 1, 2 * i, edges + i + 1, 2 * i + 2, 2 * i])).ToArray();
    }

    /// <summary>Lays the fringe over the top edge as it stands, and hands the vertices to the mesh.</summary>
    void Show(float time)
    {
        var (edges, lift) = (_defaultPosition.Length, new Vector3(0f, FringeHeight(), 0f));
        for (var column = 0; column < _vertexDensity; column++) _cachedVertices[edges + column] = _cachedVertices[2 * column] + lift;
        for (var i = 0; i < _cachedVertices.Length; i++) _cachedUV[i] = new(time + _cachedVertices[i].x, i >= edges || IsTop(i) ? 1f : 0f);
        _mesh.Positions = _cachedVertices;
        _mesh.Uvs = _cachedUV;
    }

    /// <summary>The local height of the fringe, which keeps its width on the screen however near the camera comes.</summary>
    float FringeHeight()
    {
        var scale = MathF.Max(MathF.Abs(Transform.WorldScale.y), 1e-5f);
        var pixel = Camera.Main is { } camera ? camera.PixelSizeAt(Transform.Position) : UsualPixel;
        return FringePixels * pixel / scale;
    }
}
