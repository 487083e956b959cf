/*
 * Keeps typed values in a dictionary and tracks unsaved changes: both setters go through Set,
 * which raises IsDirty, and Flush lowers it.
 */
namespace Bluelight.Engine;

/// <summary>Preferences held in memory: the tests' store, and the base of the file store.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    public bool IsDirty { get; protected set; }

    public IReadOnlyDictionary<string, PreferenceValue> Values => values;

    /// <summary>
    /// A key stored as a float yields the default here, though HasKey still reports it.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && !v.IsFloat ? v.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.IsFloat ? v.FloatValue : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Int(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Float(value));

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Writing an equal value leaves the store clean; the kind counts too, so Int(1) over
        // Float(1) is a change.
        if (values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        values[key] = value;
        IsDirty = true;
    }

    public virtual void Flush() => IsDirty = false;

    public virtual void FlushIfDue() => Flush();
}
