using Haulvex.Platform.Core;

namespace Haulvex.Platform.Timing;

/// <summary>
/// Delayed and repeating calls owned by components, run after the frame's updates in order of due
/// time. Calls run on scaled time, so nothing fires while the time scale is 0; a repeating call
/// whose interval is shorter than a frame runs once per frame, never in catch-up bursts.
/// Calls keep their schedule while their object is inactive and end when it is destroyed.
/// </summary>
public sealed class Scheduler
{
    private readonly GameTime time;
    private readonly Action<Exception, string> onError;
    private readonly List<Entry> entries = new();
    private readonly List<Entry> due = new();
    private long sequence;

    internal Scheduler(GameTime time, Action<Exception, string> onError)
    {
        this.time = time;
        this.onError = onError;
    }

    public int PendingCount => entries.Count;

    internal void Add(Component? owner, Action action, float delay, float interval, string? name = null)
    {
        entries.Add(new Entry
        {
            Owner = owner,
            Action = action,
            Name = name ?? action.Method.Name,
            Due = time.Time + Math.Max(0f, delay),
            Interval = interval,
            Order = sequence++,
        });
    }

    internal void Cancel(Component owner, string? name)
    {
        foreach (var e in entries)
            if (e.Owner == owner && (name is null || e.Name == name)) e.Cancelled = true;
        entries.RemoveAll(e => e.Cancelled);
    }

    internal bool IsPending(Component owner, string? name)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && (name is null || e.Name == name)) return true;
        return false;
    }

    internal void ForgetOwner(Component owner) => Cancel(owner, null);

    internal void RunDue()
    {
        double now = time.Time;
        due.Clear();
        foreach (var e in entries)
            if (!e.Cancelled && e.Due <= now) due.Add(e);
        if (due.Count == 0) return;
        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var e in due)
        {
            if (e.Cancelled) continue;
            if (e.Owner is { IsDestroyed: true }) { e.Cancelled = true; continue; }
            if (e.Interval < 0f) e.Cancelled = true;
            else
            {
                e.Due += e.Interval;
                // Once per frame at most: the next run waits for time to move on.
                if (e.Due <= now) e.Due = now + 1e-9;
            }
            try { e.Action(); }
            catch (Exception ex) { onError(ex, $"delayed call {e.Name} of {e.Owner}"); }
        }
        entries.RemoveAll(static e => e.Cancelled);
    }

    private sealed class Entry
    {
        public Component? Owner;
        public Action Action = null!;
        public string Name = "";
        public double Due;
        public float Interval;
        public long Order;
        public bool Cancelled;
    }
}
