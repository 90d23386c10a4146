namespace Quintar.Audio;

/// <summary>A candidate of a <see cref="WeightedDraw{T}"/>.</summary>
public interface IWeighted
{
    float weight { get; }

    /// <summary>Its chance at the last draw that it took part in.</summary>
    float probability { get; set; }
}

/// <summary>Picks by weight, never the same candidate twice running: the last one picked sits the next draw out.</summary>
sealed class WeightedDraw<T> where T : class, IWeighted
{
    readonly List<T> _currentSounds = [];
    T? _currentSound;

    public void Reset()
    {
        _currentSounds.Clear();
        _currentSound = null;
    }

    public T? Next(List<T> candidates)
    {
        if (candidates.Count <= 1) return candidates.Count == 1 ? candidates[0] : null;
        if (_currentSound is null) _currentSounds.AddRange(candidates);
        CalculateProbability();
        var lastSound = _currentSound;
        _currentSound = At(Rng.Value);
        _currentSounds.Remove(_currentSound);
        if (lastSound is not null) _currentSounds.Add(lastSound);
        return _currentSound;
    }

    void CalculateProbability()
    {
        var total = 0f;
        foreach (var candidate in _currentSounds) total += candidate.weight;
        foreach (var candidate in _currentSounds) candidate.probability = candidate.weight / total;
    }

    T At(float roll)
    {
        var reached = 0f;
        foreach (var candidate in _currentSounds)
        {
            if (roll <= (reached += candidate.probability)) return candidate;
        }
        return _currentSounds[0];
    }
}
