namespace Mirkvale.Game.Fish;

/// <summary>The hero of the Halloween mode, which bites on after its death.</summary>
public class Zombie : FishCtr
{
    /// <summary>Whether it is inside a house, where nothing hunts it.</summary>
    public bool CikCikDomcek { get; set; }
}
