/*
 * Builds a full-screen form for editing saved player data, entirely in code. Build lays out the
 * backdrop, title, one label and input field per entry of CheckLocalData.FieldNames, a Save button
 * and a message line. Each input field is handed to the CheckLocalData component on the canvas by
 * its row index, so the order of the names and the switch in AssignField must agree. FieldCentre
 * and SaveCentre repeat the same layout constants as screen points, so they follow any change to
 * the rows.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;
using static Whirlblade.Engine.UI.UiLayout;

/// <summary>Debug scene: only the record editor, one labelled field per row, Save and a message line.</summary>
public static class CheckDataScene
{
    public const string NAME = "CheckData";

    // Reference pixels of the 1080-wide canvas, measured down from its top edge.
    public const float TITLE_Y = 110f;
    public const float FIRST_ROW_Y = 260f;
    public const float ROW_STEP = 130f;
    public const float LABEL_X = -230f;
    public const float FIELD_X = 220f;
    /// <summary>
    /// The 10 is the number of rows AssignField tells apart, not FieldNames.Length, so a new row
    /// needs it raised or Save will overlap the form. With these values Save sits at 260 + 1300 +
    /// 40 = 1600 and the message at 1730.
    /// </summary>
    public const float SAVE_Y = FIRST_ROW_Y + ROW_STEP * 10 + 40f;
    public const float MESSAGE_Y = SAVE_Y + 130f;

    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 LabelSize = new(420f, 100f);
    private static readonly Vector2 FieldSize = new(440f, 100f);
    private static readonly Vector2 SaveSize = new(420f, 120f);

    private static readonly Color Background = new(0x22 / 255f, 0x31 / 255f, 0x3F / 255f, 1f);
    private static readonly Color FieldColor = new(0.93f, 0.95f, 0.97f, 1f);
    private static readonly Color FieldTextColor = new(0x22 / 255f, 0x31 / 255f, 0x3F / 255f, 1f);
    private static readonly Color ButtonColor = new(0x43 / 255f, 0xAA / 255f, 0x8B / 255f, 1f);
    private static readonly Color WarningColor = new(1f, 0x8C / 255f, 0x42 / 255f, 1f);

    public static void Build()
    {
        SceneObjects.AddServicesLoader();

        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>().SortingLayerName = "UI";
        Transform root = canvasObject.Transform;
        GameObject backdrop = Ui("Backdrop", root, TopCentre, Vector2.Zero, new Vector2(1080f, 1920f));
        backdrop.GetComponent<RectTransform>()!.Stretch();
        Image backdropImage = backdrop.AddComponent<Image>();
        backdropImage.Color = Background;
        // The backdrop covers the whole canvas, so it is kept out of pointer hits.
        backdropImage.RaycastTarget = false;

        Label(root, "Title", NAME, 0f, TITLE_Y, new Vector2(1000f, 120f), 72f, TextAnchor.MiddleCenter, Color.White);

        // The editor is added before any field exists, so code of its that runs on being added
        // would find the fields still null.
        CheckLocalData editor = canvasObject.AddComponent<CheckLocalData>();
        for (int i = 0; i < CheckLocalData.FieldNames.Length; i++)
        {
            float y = FIRST_ROW_Y + ROW_STEP * i;
            string name = CheckLocalData.FieldNames[i];
            Label(root, name + " Label", name, LABEL_X, y, LabelSize, 46f, TextAnchor.MiddleRight, Color.White);
            // Row i must receive the field of name i: the link between a label and the value it
            // edits is only this index.
            AssignField(editor, i, Field(root, name, y));
        }

        GameObject save = Ui("Save", root, TopCentre, new Vector2(0f, -SAVE_Y), SaveSize);
        save.AddComponent<Image>().Color = ButtonColor;
        // Save runs on the click, not here, so it can rely on mMessage although that is assigned a
        // few lines further down.
        save.AddComponent<Button>().Click += () => editor.Save();
        Label(save.Transform, "Label", "Save", 0f, 0f, SaveSize, 54f, TextAnchor.MiddleCenter, Color.White, centred: true);

        editor.mMessage = Label(root, "Message", "", 0f, MESSAGE_Y, new Vector2(1000f, 100f), 40f, TextAnchor.MiddleCenter, WarningColor);
    }

    /// <summary>Screen point (top-left origin) of a row's field when the window is at reference size.</summary>
    public static Vector2 FieldCentre(int row) => new(540f + FIELD_X, FIRST_ROW_Y + ROW_STEP * row);

    public static Vector2 SaveCentre => new(540f, SAVE_Y);

    private static InputField Field(Transform parent, string name, float y)
    {
        GameObject box = Ui(name, parent, TopCentre, new Vector2(FIELD_X, -y), FieldSize);
        box.AddComponent<Image>().Color = FieldColor;
        InputField field = box.AddComponent<InputField>();
        field.CharacterLimit = 11;
        // The text is 40 narrower than its box and centred in it, which leaves a margin of 20 on
        // each side.
        Text typed = Label(box.Transform, "Text", "", 0f, 0f, FieldSize - new Vector2(40f, 0f), 46f,
            TextAnchor.MiddleLeft, FieldTextColor, centred: true);
        // Label gives all its texts an outline of 2; typed text is dark on a light box and goes
        // without one.
        typed.OutlineWidth = 0f;
        field.TextComponent = typed;
        return field;
    }

    private static void AssignField(CheckLocalData editor, int index, InputField field)
    {
        switch (index)
        {
            case 0: editor.mCoin = field; break;
            case 1: editor.mEnergy = field; break;
            case 2: editor.mLevel = field; break;
            case 3: editor.mWeaponOneLevel = field; break;
            case 4: editor.mHero_1 = field; break;
            case 5: editor.mHero_2 = field; break;
            case 6: editor.mHero_3 = field; break;
            case 7: editor.mHero_4 = field; break;
            case 8: editor.mHero_5 = field; break;
            // Index 9 lands here, but so would any higher one, and it would replace the field
            // assigned before it. A new row needs its own case.
            default: editor.mHEROID = field; break;
        }
    }

    private static Text Label(Transform parent, string name, string value, float x, float y, Vector2 size, float fontSize,
        TextAnchor alignment, Color color, bool centred = false)
    {
        // Callers give y as a distance downward while the canvas counts upward, hence the minus.
        // Centred labels are placed from the middle of their parent, the others from its top edge.
        GameObject go = Ui(name, parent, centred ? new Vector2(0.5f, 0.5f) : TopCentre, new Vector2(x, -y), size);
        Text text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color;
        text.OutlineWidth = 2f;
        text.RaycastTarget = false;
        return text;
    }
}
