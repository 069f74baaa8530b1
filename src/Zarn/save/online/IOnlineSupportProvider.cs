/*
 * Declares requests for a user's online files that return nothing directly: the outcome arrives
 * through the callback as a file list, a flag or a bare completion signal, and the list may be
 * null, so callbacks must handle that.
 */
namespace Framework.Save;

/// <summary>Lists and fetches a user's files kept online; the game has no implementation.</summary>
public interface IOnlineSupportProvider
{
    void ListFiles(string userId, RequestFilesCallback callback);

    void GetUserSave(string userId, RequestFilesCallback callback, string? bucket);

    void GetUserFile(string userId, string file, RequestFilesCallback callback, string? bucket);

    void GetUserFile(string userId, List<string> files, RequestFilesCallback callback, string? bucket);

    void HasOnlineSave(string userId, Action<bool> callback);

    void HasSupportSaveAsync(string userId, Action<bool> callback);

    void GetSupportSaveAsync(string userId, RequestFilesCallback callback);

    void DeleteSupportSaveAsync(string userId, Action callback);
}
