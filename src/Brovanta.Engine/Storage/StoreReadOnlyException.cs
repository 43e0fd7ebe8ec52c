/*
 * Names the folder in an IOException message; a catch for this type must precede one for
 * IOException.
 */
namespace Brovanta.Engine.Storage;

public sealed class StoreReadOnlyException(string directory)
    : IOException($"The data folder {directory} is read-only, so the game could not keep its progress there.");
