using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>A strip of water whose top and bottom edges ripple. Its origin is the left end of the surface.</summary>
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
    Vector3[] _defaultPosition = [], _cachedVertices = [];
    Vector2[] _cachedUV = [];

    public void Initialize(GameLoop gameLoop)
    {
        var count = 2 * _vertexDensity;
        (_defaultPosition, _cachedVertices, _cachedUV) = (new Vector3[count], new Vector3[count], new Vector2[count]);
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
        Show(_cachedVertices, gameLoop.Time);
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
        Show(_defaultPosition, Time.Now);
        _mesh.Triangles = Enumerable.Range(0, _vertexDensity - 1).Select(i => 2 * i)
            .SelectMany(k => new[] { k, k + 2, k + 1, k + 2, k + 3, k + 1 }).ToArray();
    }

    void Show(Vector3[] vertices, float time)
    {
        for (var i = 0; i < vertices.Length; i++) _cachedUV[i] = new(time + vertices[i].x, IsTop(i) ? 1f : 0f);
        _mesh.Positions = vertices;
        _mesh.Uvs = _cachedUV;
    }
}
