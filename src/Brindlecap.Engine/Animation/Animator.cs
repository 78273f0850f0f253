namespace Brindlecap.Engine;

/// <summary>
/// Plays one clip at a time; one that does not loop holds its last pose. The first clip is the default: the animator returns
/// to it when it is disabled, and a clip asked for while it is disabled starts once it is enabled.
/// </summary>
public sealed class Animator(params IReadOnlyList<Clip> clips) : Component
{
    readonly Queue<Clip> queued = [];

    /// <summary>Names a clip that ran to its end, as the next queued one, if any, replaces it.</summary>
    public event Action<string>? Ended;

    public IReadOnlyList<Clip> Clips => clips;

    public Clip Current { get; private set; } = clips[0];

    /// <summary>Seconds into the current clip.</summary>
    public float Time { get; private set; }

    public float Progress => Current.Loops ? Time / Current.Length % 1 : Math.Min(1, Time / Current.Length);

    /// <summary>0 freezes the pose.</summary>
    public float Speed { get; set; } = 1;

    public bool Unscaled { get; init; }

    /// <summary>The number by which a clip can be played; the same in every run.</summary>
    public static int Hash(string name) => name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));

    public Clip? Find(string name) => Find(Hash(name));

    public Clip? Find(int hash)
    {
        for (var i = 0; i < clips.Count; i++)
        {
            if (clips[i].Hash == hash)
                return clips[i];
        }

        return null;
    }

    public void Play(string name) => Play(Hash(name));

    /// <summary>Starts a clip from its beginning and drops the queue. An unknown clip changes nothing.</summary>
    public void Play(int hash)
    {
        if (Find(hash) is not { } clip)
            return;
        queued.Clear();
        Begin(clip);
    }

    /// <summary>Plays a clip once those before it have ended.</summary>
    public void Enqueue(string name) =>
        queued.Enqueue(Find(name) ?? throw new ArgumentException($"'{Node}' has no clip '{name}'."));

    protected override void OnEnabled() => Current.Apply?.Invoke(Progress);

    protected override void OnDisabled()
    {
        queued.Clear();
        Current = clips[0];
        Time = 0;
    }

    protected override void OnFrame()
    {
        var wasRunning = Time < Current.Length;
        Time += Speed * (Unscaled ? Clock.UnscaledDelta : Clock.Delta);
        Current.Apply?.Invoke(Progress);
        if (Time < Current.Length)
            return;

        var name = Current.Name;
        if (queued.TryDequeue(out var next))
            Begin(next);
        else if (Current.Loops || !wasRunning)
            return;
        Ended?.Invoke(name);
    }

    void Begin(Clip clip)
    {
        Current = clip;
        Time = 0;
        clip.Apply?.Invoke(0);
    }
}
