namespace Tallomir.Platform.Physics;

/// <summary>
/// The collider pairs that touch, so each pair is reported once when touching begins. Aether ends
/// a pair's contact whenever a body's type changes or a fixture is rebuilt, and begins it again a
/// step or two later while the shapes still overlap. An end caused by such a change is held as
/// unconfirmed instead: a begin within <see cref="ReconfirmSteps"/> steps confirms the pair without
/// a report, and a pair that is not confirmed by then has separated.
/// </summary>
internal sealed class ContactLedger
{
    /// <summary>Aether begins a re-made contact on the first or second step after the change.</summary>
    internal const int ReconfirmSteps = 3;

    private const int Confirmed = -1;

    /// <summary>Per pair key: <see cref="Confirmed"/>, or the step count after which an unconfirmed pair is dropped.</summary>
    private readonly Dictionary<long, int> touching = [];
    private readonly List<long> unconfirmed = [];
    private List<PendingContact> pending = [];
    private List<PendingContact> delivering = [];
    private int preserving;
    private int steps;

    /// <summary>True while ends are caused by a change of ours rather than by separation.</summary>
    private bool IsPreserving => preserving > 0;

    /// <summary>Aether reports that <paramref name="first"/> and <paramref name="second"/> began touching.</summary>
    internal void Began(Collider first, Collider second, bool isTrigger)
    {
        long key = KeyOf(first, second);
        if (touching.ContainsKey(key))
        {
            touching[key] = Confirmed;
            return;
        }

        touching.Add(key, Confirmed);
        pending.Add(new PendingContact(first, second, isTrigger));
    }

    /// <summary>Aether reports that the pair stopped touching, or that its contact was destroyed.</summary>
    internal void Ended(Collider first, Collider second)
    {
        long key = KeyOf(first, second);
        if (!touching.ContainsKey(key))
        {
            return;
        }

        if (IsPreserving)
        {
            touching[key] = steps + ReconfirmSteps;
            unconfirmed.Add(key);
        }
        else
        {
            touching.Remove(key);
        }
    }

    /// <summary>Ends from here to <see cref="EndPreserving"/> keep their pairs as unconfirmed.</summary>
    internal void BeginPreserving() => preserving++;

    internal void EndPreserving() => preserving--;

    /// <summary>Drops the unconfirmed pairs of a collider that really left the simulation.</summary>
    internal void Forget(Collider collider)
    {
        for (int i = unconfirmed.Count - 1; i >= 0; i--)
        {
            long key = unconfirmed[i];
            if ((int)(key >> 32) == collider.Id || (int)key == collider.Id)
            {
                touching.Remove(key);
                RemoveUnconfirmedAt(i);
            }
        }
    }

    /// <summary>Counts a finished step and drops the unconfirmed pairs whose time ran out.</summary>
    internal void EndStep()
    {
        steps++;
        for (int i = unconfirmed.Count - 1; i >= 0; i--)
        {
            long key = unconfirmed[i];
            if (!touching.TryGetValue(key, out int state) || state == Confirmed)
            {
                RemoveUnconfirmedAt(i);
            }
            else if (state <= steps)
            {
                touching.Remove(key);
                RemoveUnconfirmedAt(i);
            }
        }
    }

    /// <summary>The contacts that began since the last call; the list is valid until the next call.</summary>
    internal List<PendingContact> TakePending()
    {
        delivering.Clear();
        (pending, delivering) = (delivering, pending);
        return delivering;
    }

    private static long KeyOf(Collider a, Collider b)
    {
        int low = Math.Min(a.Id, b.Id);
        int high = Math.Max(a.Id, b.Id);
        return ((long)low << 32) | (uint)high;
    }

    private void RemoveUnconfirmedAt(int index)
    {
        int last = unconfirmed.Count - 1;
        unconfirmed[index] = unconfirmed[last];
        unconfirmed.RemoveAt(last);
    }
}
