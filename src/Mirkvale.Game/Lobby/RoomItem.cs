using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Lobby;

/// <summary>The parts of a row in a list of rooms.</summary>
public sealed class RoomItem : Component
{
    public Label? mapName { get; set; }

    public Image? mapImg { get; set; }

    public Label? playerCont { get; set; }

    public Label? mapMode { get; set; }

    public Button? joinBtn { get; set; }

    public Button? exitBtn { get; set; }
}
