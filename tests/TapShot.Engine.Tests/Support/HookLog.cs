namespace TapShot.Engine.Tests.Support;

/// <summary>The hooks that ran, in order, as "label.hook" entries.</summary>
internal sealed class HookLog
{
    private readonly List<string> _entries = new();

    public IReadOnlyList<string> Entries => _entries;

    public void Add(string entry) => _entries.Add(entry);

    public void Clear() => _entries.Clear();

    /// <summary>The entries since the last call, which then starts afresh.</summary>
    public string[] Take()
    {
        var taken = _entries.ToArray();
        _entries.Clear();
        return taken;
    }
}
