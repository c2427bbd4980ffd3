/*
 * Checks the wave definition against the rest of the content and gives one message for each fault
 * that it yields. The faults are built as exceptions but yielded instead of thrown, so one does
 * not hide the next.
 */
namespace Cordon.Content;

/// <summary>The wave mode names only things of the right kind, and a newcomer can afford a weapon.</summary>
internal sealed class WaveRule : IContentRule
{
    public IEnumerable<string> Check(GameContent content) => Faults(content, content.Waves).Select(fault => fault.Message);

    private static IEnumerable<ContentException> Faults(GameContent content, WaveDefinition waves)
    {
        foreach (WorkshopPart part in waves.Parts.Where(part => part.Item is not null))
        {
            if (content.Items.Find(part.Item!, part, "item").Attachment is null)
            {
                yield return part.Fault("item", "it is no attachment");
            }
        }

        // Four helmets beside three vests are a fault; equal lengths pass.
        if (new[] { waves.Helmets, waves.Shirts, waves.Trousers }.Any(choices => choices.Length > waves.Vests.Length))
        {
            yield return waves.Fault("vests", "no other list of choices may be longer");
        }

        var armoury = new WaveArmoury(content, new ItemTemplates(content));
        IEnumerable<Node> unlocked = armoury.Catalogue().Where(weapon => weapon.Get<Show_UI>().Level == 0);
        // All is also true of an empty sequence, so a catalogue without any weapon of level 0 is
        // reported too.
        if (unlocked.All(weapon => WaveArmoury.PriceOf(weapon) > Dollars_Handler.StartingDollars))
        {
            yield return waves.Fault("prices", "the starting dollars buy no firearm of level 0");
        }
    }
}
