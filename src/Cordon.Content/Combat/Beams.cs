/*
 * Hangs a beam node on an attachment and fills it with a laser line and dot, a lamp's light cone,
 * or both, as the stats ask. The whole beam starts switched off, and a check in each frame turns
 * that one node on or off, so that its parts need no switch of their own.
 */
namespace Cordon.Content;

/// <summary>The laser and the lamp of an attachment. They shine only while it is mounted on the drawn weapon.</summary>
internal static class Beams
{
    private const float LaserRange = 60;

    private static readonly Colour LaserRed = Colour.Parse("#ff2a20");
    private static readonly Colour LampWhite = Colour.Parse("#fff4dc");

    public static void AddTo(Node attachment, AttachmentStats stats, Sprite look, ArtLibrary art)
    {
        if (!stats.Laser && !stats.Light)
        {
            return;
        }

        Node beam = attachment.AddChild(new Node("Beam") { IsOn = false, LocalPosition = look.Point("beam") });
        // The check sits on the attachment, outside the node that it switches, so it does not
        // depend on the beam being on.
        attachment.Add(new EachFrame(() => beam.IsOn = IsDrawn(attachment)));
        if (stats.Laser)
        {
            AddLaser(beam, art);
        }

        if (stats.Light)
        {
            Sprite cone = art["fx/lamp-beam"];
            beam.Add(new LightView { Sprite = cone, Tint = LampWhite, Intensity = 0.85f });
            // The cone is used twice: as a light that falls on the scene, and as a faint picture
            // that shows the beam itself.
            beam.Add(new SpriteView { Sprite = cone, Tint = LampWhite.Faded(0.1f), Blend = Blend.Additive, Unlit = true });
            AddGlint(beam.AddChild("Lens"), art, LampWhite);
        }
    }

    /// <summary>
    /// With no weapon drawn this is false, so the beam goes dark while the operator fights with
    /// bare hands.
    /// </summary>
    private static bool IsDrawn(Node attachment) =>
        OPERATOR_Manager.sharedinstance.currentWeapon is { } weapon && attachment.IsWithin(weapon.Node);

    private static void AddLaser(Node beam, ArtLibrary art)
    {
        LineView line = beam.Add(new LineView
        {
            StartWidth = 0.07f,
            EndWidth = 0.07f,
            StartColour = LaserRed.Faded(0.85f),
            EndColour = LaserRed.Faded(0.4f),
            Layer = DrawLayer.Effects,
            Unlit = true,
        });
        // As a child of the beam it turns with the weapon, and so marks the point 60 units along
        // the beam's own x axis.
        Node range = beam.AddChild("Range", new Vector2(LaserRange, 0));
        beam.Add(new Laser { LR = line, weaponRange = range, WhatToHit = Layers.ShotMask, laser_enabled = true });
        Node dot = beam.AddChild("Dot");
        // The dot follows the far end of the line, so the line needs its second point by the time
        // this runs.
        dot.Add(new EachFrame(() => dot.Position = line.Points[1]));
        AddGlint(dot, art, LaserRed);
    }

    private static void AddGlint(Node node, ArtLibrary art, Colour colour)
    {
        node.LocalScale = new Vector2(0.2f);
        node.Add(new SpriteView
        {
            Sprite = art["fx/glow"],
            Tint = colour,
            Blend = Blend.Additive,
            Layer = DrawLayer.Effects,
            Unlit = true,
        });
    }
}
