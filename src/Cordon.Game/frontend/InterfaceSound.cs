/*
 * Each number is a position in Audio_Handler.UI and is meant for PlayAudioUI. The clips in that
 * list must keep this order, or a different sound plays; a number past its end plays nothing.
 */
namespace Cordon.Game;

/// <summary>The clips of the interface bank.</summary>
public static class InterfaceSound
{
    public const int Click = 0;
    public const int Panel = 1;
    public const int Select = 2;
    public const int Place = 3;
    public const int Back = 4;
    public const int Claim = 5;
    public const int Extract = 6;
    public const int Refuse = 7;
    public const int Toggle = 8;
    public const int Reward = 9;
    public const int Notice = 10;
    public const int Equip = 11;
    public const int Craft = 12;
    public const int Warning = 13;
    public const int TaskDone = 14;
    public const int Cash = 15;
    public const int Tick = 16;
    public const int Unlock = 17;
    public const int Open = 18;
}
