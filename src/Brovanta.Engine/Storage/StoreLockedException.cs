/*
 * Puts the data folder into the message of an IOException, so handlers for IOException catch it
 * too.
 */
namespace Brovanta.Engine.Storage;

public sealed class StoreLockedException(string directory)
    : IOException($"Another copy of the game is already using the data folder {directory}.");
