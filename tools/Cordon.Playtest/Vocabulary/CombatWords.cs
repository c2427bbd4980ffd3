/*
 * Registers the script words for combat: probes read a value from the world and setups change it.
 * AddTo only stores the delegates, so the operator and the world are looked up when a script uses
 * a word, not when it is registered.
 */
namespace Cordon.Playtest;

/// <summary>Close combat, grenades, aids to sight, the guard and gore.</summary>
internal sealed class CombatWords : IVocabulary
{
    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public void AddTo(Vocabulary words)
    {
        words.Probes.Add("stamina", (_, _) => Operator.Stamina);
        words.Probes.Add("swinging", (_, _) => Operator.isAttacking);
        words.Probes.Add("attacks", (play, _) => AttackCount.In(play));
        words.Probes.Add("grenades", (_, _) => PlayerInventory.SharedInstance.Current_Grenades);
        // A grenade burns while safety_Pin is false; grenades-spent counts those where it is true.
        words.Probes.Add("grenades-burning", (play, _) => play.World.AllActive<Grenade>().Count(grenade => !grenade.safety_Pin));
        // The cast to a nullable float makes the probe read null, not 0, when no grenade burns,
        // since 0 is also a real position.
        words.Probes.Add("grenade-x", (play, _) => play.World.AllActive<Grenade>()
            .Where(grenade => !grenade.safety_Pin).Select(grenade => (float?)grenade.Grenade_Object.Position.X).LastOrDefault());
        words.Probes.Add("grenade-y", (play, _) => play.World.AllActive<Grenade>()
            .Where(grenade => !grenade.safety_Pin).Select(grenade => (float?)grenade.Grenade_Object.Position.Y).LastOrDefault());
        words.Probes.Add("grenades-spent", (play, _) => play.World.AllActive<Grenade>().Count(grenade => grenade.safety_Pin));
        // One enabled ambient light is normal, so only a second one reads as true.
        words.Probes.Add("night-vision", (play, _) => play.World.AllActive<AmbientLight>().Count(light => light.Enabled) > 1);
        // Reads 0 unless exactly one laser is active.
        words.Probes.Add("laser-length", (play, _) =>
            play.World.AllActive<Laser>() is [{ LR.Points: var ends }] ? Vector2.Distance(ends[0], ends[1]) : 0);
        words.Probes.Add("splats", (play, _) => play.World.AllActive<Splat>().Count);
        words.Probes.Add("wounds", (play, _) => play.World.AllActive<SpriteView>().Sum(view => view.Overlay?.Stamps.Count ?? 0));
        words.Probes.Add("guard-reloading", (play, _) =>
            play.World.AllActive<CompanionAI_Shoot>().Exists(gun => gun.isReloading));

        words.Setups.Add("splat-tool", (play, _) => play.World.AllActive<SplatRaycaster>().ForEach(tool => tool.Enabled = true));
        words.Setups.Add("mount ATTACHMENT", (play, given) =>
        {
            // Needs a weapon in the operator's hands, or there is no item to attach to.
            new ItemTemplates(GameContent.Default)[given.Text()].Copy().Get<Attachment>().Attach(Operator.currentWeapon!.Item);
            play.Frames(2);
        });
    }
}
