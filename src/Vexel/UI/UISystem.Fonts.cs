namespace Vexel.UI;

public sealed partial class UISystem
{
    /// <summary>The path of the label font used when a label names none.</summary>
    public const string DefaultFontPath = "UI/Fonts/LeagueSpartan-Bold.otf";

    private readonly Dictionary<string, FontFace> _faces = new(StringComparer.Ordinal);
    private readonly Dictionary<(FontFace, int), FontId> _fontIds = new();
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Font, FontFace> _assetFaces = new();
    private FontFace? _defaultFont;

    /// <summary>Rises whenever a font loaded for a face is freed: an id kept from <see cref="FontFor"/> under an
    /// older value may name a freed font.</summary>
    internal int FontsVersion { get; private set; }

    /// <summary>
    /// Reads a content file by its path under the content tree, or null when it is missing. By default it reads
    /// from the application's streaming-assets folder; hosts with an asset layer replace it.
    /// </summary>
    public Func<string, byte[]?> LoadBytes { get; set; } = null!;

    /// <summary>The font labels use when they name none: <see cref="DefaultFontPath"/>, else the built-in
    /// font.</summary>
    public FontFace defaultFont
    {
        get => _defaultFont ??= LoadFont(DefaultFontPath);
        set => _defaultFont = value;
    }

    /// <summary>
    /// The font at a content path, read once and kept. A missing or broken file logs an error and gives
    /// <see cref="FontFace.BuiltIn"/>, so text still draws.
    /// </summary>
    public FontFace LoadFont(string path)
    {
        if (_faces.TryGetValue(path, out FontFace? face)) return face;
        byte[]? bytes = (LoadBytes ?? ReadStreamingAsset)(path);
        if (bytes is null)
        {
            EngineConsole.Error($"Font '{path}' not found; the built-in font is used.");
            face = FontFace.BuiltIn;
        }
        else
        {
            try
            {
                face = FontFace.Parse(bytes, path);
            }
            catch (InvalidDataException error)
            {
                EngineConsole.Error($"Font '{path}' can't be read ({error.Message}); the built-in font is used.");
                face = FontFace.BuiltIn;
            }
        }
        _faces[path] = face;
        return face;
    }

    /// <summary>
    /// The face of a loaded font asset, read once per asset. A broken file logs an error and gives
    /// <see cref="FontFace.BuiltIn"/>.
    /// </summary>
    public FontFace FaceOf(Font font)
    {
        if (_assetFaces.TryGetValue(font, out FontFace? face)) return face;
        try
        {
            face = FontFace.Parse(font.Data.ToArray(), font.name);
        }
        catch (InvalidDataException error)
        {
            EngineConsole.Error($"Font '{font.name}' can't be read ({error.Message}); the built-in font is used.");
            face = FontFace.BuiltIn;
        }
        _assetFaces.Add(font, face);
        return face;
    }

    /// <summary>
    /// Forgets the face read from a font asset and frees every size the back end loaded of it; labels still showing
    /// that face are redrawn, loading it again. Runs when the asset is destroyed.
    /// </summary>
    internal void ForgetFont(Font font)
    {
        if (!_assetFaces.TryGetValue(font, out FontFace? face)) return;
        _assetFaces.Remove(font);
        foreach (((FontFace, int) key, FontId id) in _fontIds.Where(e => ReferenceEquals(e.Key.Item1, face)).ToList())
        {
            _engine.RenderBackend.FreeFont(id);
            _fontIds.Remove(key);
        }
        FontsVersion++;
        foreach (UIPanel panel in _panels)
        {
            foreach (UIWidget widget in panel.widgets)
            {
                if (widget is UILabel label && ReferenceEquals(label.activeFont, face)) label.MarkAsChanged();
            }
        }
    }

    /// <summary>The back end's font for face at sizePx, loaded on first use and kept until the font asset it was read
    /// from is destroyed (a font read by path is kept for the engine's life).</summary>
    internal FontId FontFor(FontFace face, int sizePx)
    {
        if (face.IsBuiltIn) return FontId.BuiltIn;
        if (_fontIds.TryGetValue((face, sizePx), out FontId id)) return id;
        id = _engine.RenderBackend.LoadFont(face, sizePx);
        _fontIds[(face, sizePx)] = id;
        return id;
    }

    private byte[]? ReadStreamingAsset(string path)
    {
        string root = _engine.Application.streamingAssetsPath;
        if (string.IsNullOrEmpty(root)) return null;
        string full = Path.GetFullPath(Path.Combine(root, path));
        // Content paths stay inside the content tree.
        if (!full.StartsWith(Path.GetFullPath(root), StringComparison.Ordinal) || !File.Exists(full)) return null;
        return File.ReadAllBytes(full);
    }
}
