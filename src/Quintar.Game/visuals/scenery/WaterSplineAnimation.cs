using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>
/// A strip of water whose top and bottom edges ripple. Its origin is the left end of the surface. Drawn by a
/// <see cref="WaterRenderer"/>, its top edge is softened too.
/// </summary>
public sealed class WaterSplineAnimation : Behaviour, IView, IInitializable
{
    [Authored] internal float _moveSpeed = 2f;

    /// <summary>Divides the phase: the larger, the longer the waves.</summary>
    [Authored] internal float _frequency = 5f;
    [Authored] internal float _amplitude = 0.25f, _amplitudeLow = 0.25f;
    [Authored] internal float _height, _length;

    /// <summary>Vertices on each edge.</summary>
    [Authored] internal int _vertexDensity = 10;
    [Authored] internal MeshRenderer _meshFilter = null!;

    Mesh _mesh = null!;

    // Top and bottom in turn along the strip.
    Vector3[] _defaultPosition = [], _cachedVertices = [];
    Vector2[] _cachedUV = [];

    public void Initialize(GameLoop gameLoop)
    {
        UpdateMesh();
        _defaultPosition = _mesh.Positions.ToArray();
        (_cachedVertices, _cachedUV) = (new Vector3[_defaultPosition.Length], new Vector2[_defaultPosition.Length]);
    }

    // Each edge moves by the amplitude that the other was built with; the water in the levels is tuned to that.
    public void UpdateView(GameLoop gameLoop, float deltaTime, float alphaCurrentTime)
    {
        for (var i = 0; i < _defaultPosition.Length; i++)
        {
            var rest = _defaultPosition[i];
            _cachedVertices[i] = new(rest.x, rest.y + (IsTop(i) ? _amplitudeLow : _amplitude) * Wave(rest.x, gameLoop.Time), 0f);
        }
        LayUvs(_cachedUV, gameLoop.Time);
        _mesh.Positions = _cachedVertices;
        _mesh.Uvs = _cachedUV;
    }

    static bool IsTop(int vertex) => vertex % 2 == 0;

    float Wave(float x, float time) => MathF.Sin((time * _moveSpeed + x) / _frequency);

    float Column(int i) => _length / (_vertexDensity - 1) * i;

    void UpdateMesh()
    {
        _mesh = _meshFilter.Mesh ??= new() { Name = "Procedural Mesh" };
        _mesh.Clear();
        var (time, n) = (Time.Now, _vertexDensity);
        var vertices = new Vector3[2 * n];
        for (var i = 0; i < n; i++)
        {
            var x = Column(i);
            vertices[2 * i] = new(x, _amplitude * Wave(x, time), 0f);
            vertices[2 * i + 1] = new(x, _amplitudeLow * Wave(x, time) - _height, 0f);
        }
        var triangles = new int[Math.Max(2 * n / 2 * 6 - 6, 0)];
        for (var k = 0; k + 5 < triangles.Length; k += 6)
        {
            var top = k / 3;
            ((ReadOnlySpan<int>)[top, top + 2, top + 1, top + 2, top + 3, top + 1]).CopyTo(triangles.AsSpan(k));
        }
        var uvs = new Vector2[2 * n];
        LayUvs(uvs, time);
        _mesh.Positions = vertices;
        _mesh.Triangles = triangles;
        _mesh.Uvs = uvs;
    }

    void LayUvs(Vector2[] uvs, float time)
    {
        for (var i = 0; i < uvs.Length; i++) uvs[i] = new(time + Column(i / 2), IsTop(i) ? 1f : 0f);
    }
}
