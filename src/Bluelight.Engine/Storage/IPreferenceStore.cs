namespace Bluelight.Engine;

/// <summary>Flat keys holding 32-bit integers or floats. There is no delete.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    bool HasKey(string key);

    /// <summary>Changed since the last <see cref="Flush"/>.</summary>
    bool IsDirty { get; }

    /// <summary>Makes the changes durable now (a no-op in memory).</summary>
    void Flush();

    /// <summary>Makes the changes durable when the store judges it time to: the end of a frame.</summary>
    void FlushIfDue();
}
