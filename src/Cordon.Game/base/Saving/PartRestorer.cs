/*
 * Groups the record's four kinds of parts by host, so that Fit can look up what belongs to one
 * rebuilt item. Fit copies the matching library templates onto the item: attachments, then the
 * chambered round, then the magazine and its rounds. Each part that finds its place raises a
 * shared count, which AllPlaced compares with the record.
 */
namespace Cordon.Game;

/// <summary>Gives rebuilt items back their attachments, magazines and rounds, as far as these fit them.</summary>
internal sealed class PartRestorer(SaveData record, List<_Item> library)
{
    private readonly ILookup<Host, int> attachments = record.Attachments.ByHost();
    private readonly ILookup<Host, int> chambered = record.Chambered.ByHost();
    private readonly ILookup<Host, int> magazines = record.Magazines.ByHost();
    private readonly ILookup<Host, int> rounds = record.Rounds.ByHost();
    private int placed;

    /// <summary>
    /// Meaningful once Fit has run for every host. Two attachments, one chambered round, one
    /// magazine and 30 rounds need a count of 34; a single part left out keeps this false.
    /// </summary>
    public bool AllPlaced =>
        placed == record.Attachments.Length + record.Chambered.Length + record.Magazines.Length + record.Rounds.Length;

    public void Fit(_Item item, Host host)
    {
        // Of several attachments with the same class only the first is tried, and the others stay
        // uncounted.
        foreach (Attachment attachment in Templates<Attachment>(attachments[host]).DistinctBy(part => part.attachment_class))
        {
            Attachment copy = Copy(attachment, item);
            if (copy.Attach(item))
            {
                placed++;
            }
            else
            {
                // A refused copy already exists under the item, so it has to be discarded.
                copy.item.Discard();
            }
        }

        PlayerShoot? weapon = item.Node.Find<PlayerShoot>();
        if (weapon is { isMelee: false } && Templates<Bullet>(chambered[host]).FirstOrDefault() is { } round)
        {
            weapon.PutInChamber(Copy(round, item));
            placed++;
        }

        if (MagazineOf(item, weapon, host) is { } magazine)
        {
            // If 35 rounds are recorded for a capacity of 30, the first 30 are loaded and counted.
            foreach (Bullet next in Templates<Bullet>(rounds[host]).Take(magazine.Capacity))
            {
                magazine.Load(Copy(next, item));
                placed++;
            }
        }
    }

    private static T Copy<T>(T template, _Item holder) where T : Component =>
        template.Node.Get<_Item>().CopyHidden(holder.Node).Node.Get<T>();

    // A magazine is its own entry, and a weapon with a tube is built with it: only a detachable one has to be made.
    private Magazine? MagazineOf(_Item item, PlayerShoot? weapon, Host host)
    {
        Magazine? magazine = weapon?.Current_Magazine ?? item.Node.Find<Magazine>();
        Magazine? saved = Templates<Magazine>(magazines[host]).FirstOrDefault();
        if (magazine is null && saved is not null && weapon is { isMelee: false } && weapon.Fits(saved))
        {
            magazine = Copy(saved, item);
            weapon.Insert(magazine);
        }

        // Counts the saved magazine whether it was inserted just now or was there already,
        // provided the names match.
        placed += saved is not null && saved.Item._name == magazine?.Item._name ? 1 : 0;
        return magazine;
    }

    /// <summary>
    /// An index outside the library gives null, as does an entry without the wanted component, and
    /// OfType drops both.
    /// </summary>
    private IEnumerable<T> Templates<T>(IEnumerable<int> indexes) where T : Component =>
        indexes.Select(index => library.ElementAtOrDefault(index)?.Node.Find<T>()).OfType<T>();
}
