using System.Numerics;
using Raylib_cs;
using static Hauler.Platform.Desktop.CardDrawing;
using RColor = Raylib_cs.Color;
using RRectangle = Raylib_cs.Rectangle;

namespace Hauler.Platform.Desktop;

/// <summary>
/// Draws the in-game share sheet like the game's own menus: a dark glass card with the picture, the subject and
/// message, and its three buttons (the lit one in the theme's button colour, the others light). Its texts follow
/// the interface's text size.
/// </summary>
internal sealed class ShareSheetOverlay : IOverlay
{
    static readonly RColor Light = new(236, 238, 242, 255);
    static readonly RColor Text = new(255, 255, 255, 255);
    static readonly RColor Soft = new(255, 255, 255, 200);
    static readonly RColor Faint = new(255, 255, 255, 130);
    static readonly string[] Labels = ["COPY MESSAGE AND LINK", "OPEN PICTURE FOLDER", "CANCEL"];

    readonly InGameShareSheet sheet;
    readonly UiFonts fonts;
    readonly EngineServices services;
    readonly RColor glass;
    readonly RColor accent;
    readonly RColor label;
    readonly List<string> lines = new();
    ShareRequest? shown;
    string savedIn = "";
    float wrappedScale;
    float savedInScale;
    Texture2D picture;

    public ShareSheetOverlay(InGameShareSheet sheet, UiFonts fonts, UiTheme theme, EngineServices services)
    {
        this.sheet = sheet;
        this.fonts = fonts;
        this.services = services;
        glass = GpuMesh.ToRaylib(theme.Panel with { a = 0.97f });
        accent = GpuMesh.ToRaylib(theme.Button);
        label = GpuMesh.ToRaylib(theme.ButtonText);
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
        // Texts grow with the text size, the card and its buttons do not.
        float t = s * services.TextScale;
        OpaqueBlend.Begin();
        Veil(190);

        var panel = TopLeft(ShareSheetLayout.Panel(w, h));
        Shapes.Rounded(panel, 16 * s, glass);
        var bold = fonts.Get(true, (int)(40 * t), out float titleSize);
        Raylib.DrawTextEx(bold, "SHARE", new Vector2(panel.X + 40 * s, panel.Y + 30 * s), titleSize, 1, Text);
        Shapes.Rounded(new RRectangle(panel.X + 40 * s, panel.Y + 30 * s + titleSize + 4 * s, 64 * s, 5 * s), 2.5f * s, accent);

        var frame = TopLeft(ShareSheetLayout.Picture(w, h));
        DrawPicture(frame, s, t);
        var small = fonts.Get(false, (int)(17 * t), out float smallSize);
        // The message runs down to the buttons (to the folder's line above them), so a large text's link is whole.
        float bottom = TopLeft(ShareSheetLayout.Button(ShareChoice.CopyMessage, w, h)).Y - 12 * s;
        if (sheet.Folder is { } folder)
        {
            FitSavedIn(folder, small, smallSize, panel.X + panel.Width - 40 * s - frame.X, t);
            bottom -= smallSize;
            Raylib.DrawTextEx(small, savedIn, new Vector2(frame.X, bottom), smallSize, 1, Faint);
            bottom -= 8 * s;
        }

        float x = frame.X + frame.Width + 28 * s, width = panel.X + panel.Width - 40 * s - x;
        var regular = fonts.Get(false, (int)(20 * t), out float size);
        var heading = fonts.Get(true, (int)(26 * t), out float headingSize);
        Wrap(request, regular, size, width, t);
        float y = frame.Y;
        if (request.Subject.Length > 0)
        {
            Raylib.DrawTextEx(heading, request.Subject, new Vector2(x, y), headingSize, 1, Text);
            y += headingSize * 1.4f;
        }
        for (int i = 0; i < lines.Count && y + size <= bottom; i++, y += size * 1.3f)
            Raylib.DrawTextEx(regular, lines[i], new Vector2(x, y), size, 1, Soft);

        var mouse = Raylib.GetMousePosition();
        var buttons = fonts.Get(true, (int)(24 * t), out float buttonSize);
        for (var choice = ShareChoice.CopyMessage; choice <= ShareChoice.Cancel; choice++)
        {
            if (!sheet.Offers(choice))
                continue;
            var r = TopLeft(ShareSheetLayout.Button(choice, w, h));
            bool lit = choice == sheet.Focus || Raylib.CheckCollisionPointRec(mouse, r);
            Shapes.Rounded(r, 14 * s, lit ? accent : Light);
            CenterText(buttons, Labels[(int)choice], r, buttonSize, label);
        }
        OpaqueBlend.End();
    }

    void DrawPicture(RRectangle frame, float s, float t)
    {
        var border = new RRectangle(frame.X - 4 * s, frame.Y - 4 * s, frame.Width + 8 * s, frame.Height + 8 * s);
        Shapes.Rounded(border, 8 * s, Light);
        Raylib.DrawRectangleRec(frame, new RColor(20, 24, 30, 255));
        if (picture.Id == 0)
        {
            CenterText(fonts.Get(true, (int)(22 * t), out float size), "NO PICTURE", frame, size, Faint);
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

    // Where the picture was saved, shortened from the left to fit the panel; once per request and text scale.
    void FitSavedIn(string folder, Font f, float size, float width, float scale)
    {
        if (savedInScale == scale)
            return;
        savedInScale = scale;
        savedIn = "SAVED IN " + folder;
        for (int cut = 1; cut < folder.Length && Raylib.MeasureTextEx(f, savedIn, size, 1).X > width; cut++)
            savedIn = "SAVED IN ..." + folder[cut..];
    }

    // The message, wrapped once per request and text scale.
    void Wrap(ShareRequest request, Font f, float size, float width, float scale)
    {
        if (wrappedScale == scale)
            return;
        wrappedScale = scale;
        lines.Clear();
        foreach (string paragraph in request.Body.Split('\n'))
            CardDrawing.Wrap(paragraph, f, size, width, lines);
    }
}
