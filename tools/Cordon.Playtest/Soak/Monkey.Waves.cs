/*
 * Plays the wave mode, where each turn is one choice by time, zone and enemies nearby. Early in a
 * zone with a gate he mostly shops or uses a station, then walks through. Elsewhere he fights,
 * calls the next wave or wanders, and after LongestWavesSeconds in a scene he tries to leave
 * through the depot. PlayWaves begins with GetOut, so screens left open by a shopping turn are
 * closed first.
 */
namespace Cordon.Playtest;

// The wave mode: shop in the staging area, go through the gate, and fight until overrun or bored.
internal sealed partial class Monkey
{
    private const float ShoppingSeconds = 20, LongestWavesSeconds = 150;

    public static bool IsInWaves => Published.Find<Player_Health>() is not null;

    private bool hasRestedInWaves;

    private void PlayWaves()
    {
        GetOut();
        ZoneDefinition zone = GameContent.Default.Zones[scene!.Name];
        if (scene.Name == SceneNames.Staging && !hasRestedInWaves)
        {
            hasRestedInWaves = true;
            AtRest();
        }

        if (SecondsInScene > LongestWavesSeconds)
        {
            Visit("Depot");
            Tap("Pit/Leave");
            Tap("Question/Yes");
        }
        else if (dice.Chance(zone.Gate is not null && SecondsInScene < ShoppingSeconds ? 0.8f : 0.02f))
        {
            OneOf((3, Shop), (1, () => UseStation(zone)));
        }
        else if (zone.Gate is { } gate)
        {
            // WalkTo is content within 2.5 of its goal, so he aims that much beyond. With a gate
            // at 40 he aims for 42.5 and, coming from the left, stops past 40.
            WalkTo(gate + CloseEnough);
        }
        else if (LivingEnemies.MinBy(DistanceTo) is { } enemy && DistanceTo(enemy) < 1.5f * FightingRange)
        {
            Fight(enemy);
        }
        else if (!Tap("Next Wave"))
        {
            OneOf((10, () => WalkTo(dice.Between(5, zone.Length - 5))), (1, () => Tap("Skip")), (1, () => play.Hold(Key.E)));
        }
    }

    private void Visit(string screen)
    {
        journal.Note($"to the {screen} screen");
        play.Hold(Key.Tab);
        Tap($"Wave Tabs/{screen}");
    }

    private void Shop()
    {
        string screen = dice.Pick(["Shop", "Shop", "Depot", "Inventory", "Workshop", "Customization"]);
        Visit(screen);
        for (int left = dice.Between(1, 5); left > 0; left--)
        {
            // Read before and after the tap: a purchase is counted when the money went down.
            int dollars = Dollars_Handler.Find().Dollars;
            Tap(Any(new Target($"{screen} Screen").Node(World).AllInTree<Button>()
                .Where(button => button is { Interactable: true, Widget.IsShown: true, Node.Name: not "Leave" }))?.Node);
            tally.Add("wave purchases", Dollars_Handler.Find().Dollars < dollars ? 1 : 0);
            Tap("Message/OK");
        }
    }

    private void UseStation(ZoneDefinition zone)
    {
        float x = dice.Pick([zone.AmmoStation!.X, zone.SampleStation!.X]);
        // Up to five walks of a second each, with E pressed in between. The final hold of E
        // follows even if he has not arrived.
        for (int steps = 0; steps < 5 && !WalkTo(x); steps++)
        {
            play.Hold(Key.E);
        }

        LetGo();
        play.Hold(Key.E, dice.Between(0, 1.5f));
    }
}
