using System.Numerics;
using Raylib_cs;
using static Hauler.Platform.Desktop.CardDrawing;
using RColor = Raylib_cs.Color;
using RRectangle = Raylib_cs.Rectangle;

namespace Hauler.Platform.Desktop;

/// <summary>Draws the in-game share sheet: the picture, the subject and message, and its three buttons.</summary>
internal sealed class ShareSheetOverlay : IOverlay
{
    static readonly RColor Face = new(232, 226, 212, 255);
    static readonly string[] Labels = ["COPY MESSAGE AND LINK", "OPEN PICTURE FOLDER", "CANCEL"];

    readonly InGameShareSheet sheet;
    readonly UiFonts fonts;
    readonly CardDrawing draw;
    readonly List<string> lines = new();
    ShareRequest? shown;
    string savedIn = "";
    float wrappedScale;
    float savedInScale;
    Texture2D picture;

    public ShareSheetOverlay(InGameShareSheet sheet, UiFonts fonts, UiTheme theme)
    {
        this.sheet = sheet;
        this.fonts = fonts;
        draw = new CardDrawing(theme);
    }

    public void Draw()
    {
        var request = sheet.Request;
        if (request != shown)
            Show(request);
        if (request == null)
            return;
        // The render size, not the window's: a scaled full screen draws into a texture of that size.
        int w = Screen.Width, h = Screen.Height;
        float s = AdCardLayout.Scale(w, h);
        var f = fonts.Shared;
        OpaqueBlend.Begin();
        Veil(200);

        var panel = TopLeft(ShareSheetLayout.Panel(w, h));
        Raylib.DrawRectangleRounded(panel, 0.06f, 8, draw.Paper);
        Raylib.DrawTextEx(f, "SHARE", new Vector2(panel.X + 40 * s, panel.Y + 28 * s), 44 * s, 2, draw.Ink);
        Raylib.DrawRectangleRec(new RRectangle(panel.X + 40 * s, panel.Y + 80 * s, 64 * s, 4 * s), draw.Accent);

        var frame = TopLeft(ShareSheetLayout.Picture(w, h));
        DrawPicture(frame, s);
        if (sheet.Folder is { } folder)
        {
            FitSavedIn(folder, f, 18 * s, panel.X + panel.Width - 40 * s - frame.X, s);
            Raylib.DrawTextEx(f, savedIn, new Vector2(frame.X, frame.Y + frame.Height + 10 * s), 18 * s, 1, draw.Muted);
        }

        float x = frame.X + frame.Width + 24 * s, width = panel.X + panel.Width - 40 * s - x;
        float size = 24 * s;
        Wrap(request, f, size, width, s);
        float y = frame.Y;
        for (int i = 0; i < lines.Count && y + size <= frame.Y + frame.Height + size; i++, y += size * 1.3f)
            Raylib.DrawTextEx(f, lines[i], new Vector2(x, y), size, 1, i == 0 ? draw.Ink : draw.Muted);

        var mouse = Raylib.GetMousePosition();
        for (var choice = ShareChoice.CopyMessage; choice <= ShareChoice.Cancel; choice++)
        {
            if (!sheet.Offers(choice))
                continue;
            var r = TopLeft(ShareSheetLayout.Button(choice, w, h));
            bool lit = choice == sheet.Focus || Raylib.CheckCollisionPointRec(mouse, r);
            draw.Button(r, f, Labels[(int)choice], 26 * s, lit ? draw.Accent : Face);
        }
        OpaqueBlend.End();
    }

    void DrawPicture(RRectangle frame, float s)
    {
        Raylib.DrawRectangleRec(frame, draw.Ink);
        if (picture.Id == 0)
        {
            CenterText(fonts.Shared, "NO PICTURE", frame, 22 * s, draw.Muted);
            return;
        }
        var source = new RRectangle(0, 0, picture.Width, picture.Height);
        Raylib.DrawTexturePro(picture, source, frame, Vector2.Zero, 0, RColor.White);
    }

    // The picture is loaded once per request and released when the sheet closes.
    void Show(ShareRequest? request)
    {
        shown = request;
        wrappedScale = 0;
        savedInScale = 0;
        if (picture.Id != 0)
            Raylib.UnloadTexture(picture);
        picture = default;
        if (request != null && sheet.Picture is { } path)
        {
            picture = Raylib.LoadTexture(path);
            if (picture.Id != 0)
                Raylib.SetTextureFilter(picture, TextureFilter.Bilinear);
        }
    }

    // Where the picture was saved, shortened from the left to fit the panel; once per request and scale.
    void FitSavedIn(string folder, Font f, float size, float width, float scale)
    {
        if (savedInScale == scale)
            return;
        savedInScale = scale;
        savedIn = "SAVED IN " + folder;
        for (int cut = 1; cut < folder.Length && Raylib.MeasureTextEx(f, savedIn, size, 1).X > width; cut++)
            savedIn = "SAVED IN ..." + folder[cut..];
    }

    // The subject, then the message, wrapped once per request and window scale.
    void Wrap(ShareRequest request, Font f, float size, float width, float scale)
    {
        if (wrappedScale == scale)
            return;
        wrappedScale = scale;
        lines.Clear();
        if (request.Subject.Length > 0)
            lines.Add(request.Subject);
        foreach (string paragraph in request.Body.Split('\n'))
            CardDrawing.Wrap(paragraph, f, size, width, lines);
    }
}
