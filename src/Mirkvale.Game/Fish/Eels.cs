/*
 * Adds a separate type that takes its whole behaviour from Predator.
 */
namespace Mirkvale.Game.Fish;

public class MorayEel : Predator;
