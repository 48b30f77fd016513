/*
 * Runs one repeated step over its members by StepOrder; Add only parks newcomers, and the next Run
 * admits them before its walk, so that joining does not shift the list during it.
 */
namespace Mirkvale.Engine.Scenes;

/// <summary>The components that take one of the repeated steps, in their order.</summary>
internal sealed class StepList(Steps step, Logger log)
{
    private readonly List<Component> _members = [];
    private readonly List<Component> _joining = [];

    public void Add(Component component)
    {
        // ListedIn prevents a second entry when a component stops and resumes between two runs.
        if ((component.ClassInfo.Steps & ~component.ListedIn & step) == 0)
            return;

        component.ListedIn |= step;
        _joining.Add(component);
    }

    public void Run()
    {
        AdmitJoining();
        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            var component = _members[i];
            if (!component.IsRunning)
            {
                component.ListedIn &= ~step;
                continue;
            }

            // Closes gaps: when B of A, B, C has stopped, C moves to index 1 and the tail is cut.
            if (kept++ != i)
                _members[kept - 1] = component;
            try
            {
                component.Take(step);
            }
            catch (Exception e) when (log.Absorbs(e, component))
            {
            }
        }

        _members.RemoveRange(kept, _members.Count - kept);
    }

    private void AdmitJoining()
    {
        foreach (var component in _joining)
        {
            var place = _members.Count;
            // Equal orders stay in order of joining: into 0, 5, 5, 9 a new 5 goes at index 3.
            while (place > 0 && _members[place - 1].StepOrder > component.StepOrder)
                place--;
            _members.Insert(place, component);
        }

        _joining.Clear();
    }
}
