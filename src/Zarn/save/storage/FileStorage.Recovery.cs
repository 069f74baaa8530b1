using Framework.Core;

namespace Framework.Save;

public sealed partial class FileStorage<T>
{
    // While a load runs, the reports of what it could not read are details behind the one line it ends with.
    private bool _isLoading;
    private RecoveryNote _note;
    private bool _isTidied;

    /// <summary>
    /// One line for a load that had to recover: the main file restored from a backup, or every copy unreadable
    /// and the storage started empty. Always written, with or without the framework log.
    /// </summary>
    private void TellRecovery()
    {
        string? line = LoadOutcome switch
        {
            SaveLoadOutcome.Restored when !_note.MainExisted =>
                $"{_fullpath} is missing; restored from {_note.RestoredFrom}.",
            SaveLoadOutcome.Restored when _note.KeptAs != null =>
                $"{_fullpath} could not be read; restored from {_note.RestoredFrom}, and the damaged file is kept " +
                $"as {_note.KeptAs}.",
            SaveLoadOutcome.Restored =>
                $"{_fullpath} could not be read; {Name} was loaded from {_note.RestoredFrom}, and the file itself " +
                "is left as it is.",
            SaveLoadOutcome.Reset =>
                $"No copy of {_fullpath} could be read; {Name} starts empty, and the unreadable files are copied " +
                $"to {_folder}/{QuarantineFolder} before its next save.",
            _ => null,
        };
        if (line != null) Log.ErrorCategory(LogId, line);
    }

    /// <summary>What the last load found on the way: whether there was a main file, and where it went.</summary>
    private struct RecoveryNote
    {
        public bool MainExisted;
        public string? RestoredFrom;
        public string? KeptAs;
    }
}
