namespace Cordon.Content;

/// <summary>An entry of content/sounds/rooms.yaml: how a place answers the sounds made in it.</summary>
public sealed record RoomDefinition : Definition
{
    public required float Decay { get; init; }
    public required float Size { get; init; }
    public required float Level { get; init; }
    public float Echo { get; init; }
    public float EchoLevel { get; init; }

    public Room Room => new(Decay, Size, Level, Echo, EchoLevel);
}
