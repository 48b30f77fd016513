namespace Mirkvale.Engine.Physics.Geometry;

/// <summary>
/// Finds where a moving shape touches another, or is going to within its motion. The solver lets the gap of a coming
/// contact close and no more, which is what keeps fast bodies from passing through things.
/// </summary>
internal sealed partial class ContactFinder
{
    /// <summary>The outcome of the last search.</summary>
    public List<Contact> Contacts { get; } = [];

    public void Find(in Convex shape, Vector3 motion, in Convex other)
    {
        Contacts.Clear();
        var nearest = shape.Facing(other);
        if (nearest.Gap > Contact.Skin)
        {
            var direction = motion.Normalized;
            if (shape.Reaches(other, direction, motion.Length(), out var coming, out var distance))
                Contacts.Add(coming with { OnFirst = coming.OnFirst - direction * distance });
            return;
        }

        Contacts.Add(nearest);
        if (other.IsBox)
            AddSupports(shape, other, nearest.Normal, isFirst: true);
        if (shape.IsBox)
            AddSupports(other, shape, nearest.Normal, isFirst: false);
    }

    /// <summary>One point cannot hold a long shape still on a flat face.</summary>
    private void AddSupports(in Convex resting, in Convex box, Vector3 normal, bool isFirst)
    {
        const float sameFace = 0.95f;
        var beads = resting.BeadCount;
        for (var i = 0; i < beads && beads > 1; i++)
        {
            var contact = resting.Bead(i).Facing(box);
            contact = isFirst ? contact : contact.Reversed;
            if (contact.Gap < resting.Radius && Vector3.Dot(contact.Normal, normal) > sameFace)
                Contacts.Add(contact);
        }
    }
}
