using System.Text.Json;
using System.Text.Json.Nodes;

namespace SandSort.Engine;

/// <summary>
/// One JSON object file in the data folder, loaded on first use and kept in memory. Changes mark it
/// dirty; it is written atomically when flushed, at the end of every frame with changes and on process exit.
/// A damaged file is kept aside and the store starts empty. <see cref="IFrameSystem.Reset"/> forgets the
/// loaded state without writing, so the next use reads the file again (possibly from another data folder).
/// </summary>
internal sealed class JsonStoreFile : IFrameSystem
{
    private readonly string _fileName;
    private readonly object _gate = new();
    private readonly Dictionary<string, object?> _decoded = new();
    private JsonObject? _root;
    private string? _path;
    private bool _dirty;
    private bool _writeFailing;
    private bool _protectDamagedFile;
    private bool _hooked;

    public JsonStoreFile(string fileName) => _fileName = fileName;

    public T Read<T>(Func<JsonObject, T> read)
    {
        lock (_gate) return read(Root());
    }

    /// <summary>
    /// The entry under <paramref name="key"/> (null when absent) as <paramref name="decode"/> makes it; decoded once and
    /// remembered until the next change, so reading the same key every frame allocates nothing.
    /// The decoded value must not share mutable state with the entry.
    /// </summary>
    public object? ReadDecoded(string key, Func<JsonNode?, object?> decode)
    {
        lock (_gate)
        {
            var root = Root();
            if (_decoded.TryGetValue(key, out var known)) return known;
            root.TryGetPropertyValue(key, out var entry);
            return _decoded[key] = decode(entry);
        }
    }

    public void Change(Action<JsonObject> change)
    {
        lock (_gate)
        {
            _decoded.Clear();
            change(Root());
            _dirty = true;
        }
    }

    /// <summary>Writes the file now if anything changed since the last write.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Read(root => root.ContainsKey(key));
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Change(root => root.Remove(key));
    }

    public void DeleteAll() => Change(root => root.Clear());

    public void Flush()
    {
        lock (_gate) FlushLocked();
    }

    /// <summary>Drops the loaded state, including unsaved changes; the next use reads the file again.</summary>
    public void Forget()
    {
        lock (_gate)
        {
            _root = null;
            _decoded.Clear();
            _path = null;
            _dirty = false;
            _writeFailing = false;
            _protectDamagedFile = false;
        }
    }

    void IFrameSystem.Tick() => Flush();

    void IFrameSystem.Reset() => Forget();

    private JsonObject Root()
    {
        if (_root is not null) return _root;
        HookOnce();
        _path = DataFolder.Combine(_fileName);
        _root = Load(_path);
        return _root;
    }

    private void HookOnce()
    {
        if (_hooked) return;
        _hooked = true;
        Runtime.AddSystem(FramePhase.AfterLateUpdate, this);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
    }

    private JsonObject Load(string path)
    {
        string? text;
        try
        {
            text = AtomicFile.TryRead(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return StartOver(path, $"unreadable: {e.Message}");
        }
        if (text is null) return new JsonObject();
        try
        {
            return JsonText.ParseObject(text);
        }
        catch (Exception e) when (JsonText.IsUnusableContent(e))
        {
            return StartOver(path, $"not a usable JSON object: {e.Message}");
        }
    }

    private JsonObject StartOver(string path, string reason)
    {
        var aside = AtomicFile.KeepAside(path, $"{reason}; starting from defaults");
        _protectDamagedFile = aside is null;
        return new JsonObject();
    }

    private void FlushLocked()
    {
        if (!_dirty || _root is null || _path is null) return;
        if (_protectDamagedFile)
        {
            if (!_writeFailing) Log.Error($"{_path} was not written: the damaged file there could not be kept aside");
            _writeFailing = true;
            return;
        }
        try
        {
            AtomicFile.Write(_path, _root.ToJsonString(StoreJson.Options));
            _dirty = false;
            _writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailing) Log.Error($"could not write {_path}: {e.Message}");
            _writeFailing = true;
        }
    }
}
