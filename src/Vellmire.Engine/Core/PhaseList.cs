namespace Vellmire.Engine;

/// <summary>
/// The components that take part in one per-frame phase. Joins and leaves are recorded while the list
/// is walked and applied at the start of the next walk, so a walk never sees the list change.
/// </summary>
internal sealed class PhaseList
{
    private readonly int bit;
    private readonly List<Component> items = new();
    private readonly List<Component> joining = new();
    private bool hasLeavers;

    public PhaseList(int bit)
    {
        this.bit = bit;
    }

    public int Count => items.Count;

    public void Join(Component c)
    {
        c.PhaseWanted |= bit;
        if ((c.PhaseMembership & bit) == 0)
        {
            c.PhaseMembership |= bit;
            joining.Add(c);
        }
    }

    public void Leave(Component c)
    {
        c.PhaseWanted &= ~bit;
        hasLeavers = true;
    }

    public bool Wants(Component c) => (c.PhaseWanted & bit) != 0;

    /// <summary>Applies pending changes and returns the members, to be walked by index.</summary>
    public List<Component> Settle()
    {
        if (hasLeavers)
        {
            hasLeavers = false;
            int kept = 0;
            for (int i = 0; i < items.Count; i++)
            {
                Component c = items[i];
                if ((c.PhaseWanted & bit) != 0)
                {
                    items[kept++] = c;
                }
                else
                {
                    c.PhaseMembership &= ~bit;
                }
            }
            items.RemoveRange(kept, items.Count - kept);
        }
        if (joining.Count > 0)
        {
            foreach (Component c in joining)
            {
                if ((c.PhaseWanted & bit) != 0)
                {
                    items.Add(c);
                }
                else
                {
                    c.PhaseMembership &= ~bit;
                }
            }
            joining.Clear();
        }
        return items;
    }
}
