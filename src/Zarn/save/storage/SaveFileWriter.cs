using System.Text;
using Framework.Core;

namespace Framework.Save;

/// <summary>Writes text files as UTF-8 with a byte-order mark; nothing in the game calls it.</summary>
public static class SaveFileWriter
{
    public delegate void OnFileSaved();

    /// <summary>Writes on a worker; the callback runs on that worker.</summary>
    public static void SaveFileAsync(string filePath, string content, OnFileSaved? callback) =>
        Loom.RunAsync(() =>
        {
            SaveToFileAsync(filePath, content);
            callback?.Invoke();
        });

    /// <summary>The same write on the calling thread.</summary>
    public static void SaveToFileAsync(string filePath, string content) =>
        File.WriteAllText(filePath, content, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
}
