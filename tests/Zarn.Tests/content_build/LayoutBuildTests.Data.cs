namespace Zarn.Tests.content_build;

public sealed partial class LayoutBuildTests
{
    /// <summary>Every element kind with fields away from their defaults, in the decompiler's form.</summary>
    private const string EveryKindSource = """
        {
          "windows": [
            {
              "kind": "Container",
              "QRWBehaviors": [ "FxSwipe", "Behaviors.FxSwipe" ],
              "X": 1.5, "Y": -2, "Id": "Everything", "Width": 1024, "Height": 760,
              "Script": "int n; void OnActivated(QRWContainer sender, QRWContainer window) { n = n + 1; }",
              "XRotation": 10, "YRotation": 20, "ZRotation": 30, "XScale": 0.5, "YScale": 2, "Opacity": 0.25,
              "TouchTolerance": 1.5, "RightMargin": 1, "LeftMargin": 2, "TopMargin": 3, "BottomMargin": 4,
              "BorderXPadding": -5, "BorderYPadding": 6, "StretchId": "Caption", "StretchStyle": "Vertical",
              "Anchor": "top,left", "Color": "FF8000", "Style": "QuorWin_Area", "Enabled": false, "Visible": false,
              "AutoScaleWithAspectRatio": true, "AutoPositionWithAspectRatio": true,
              "Children": [
                { "kind": "Button", "Id": "Ok", "Script": "@UI_Fx_Layout_Ok", "Text": "Common.OK",
                  "TextColor": "FFFFFF", "FontPath": "UI/Fonts/Default", "TextSize": 30, "TextAlignment": "Right",
                  "Overflow": "ClampContent", "TopGradientColor": "FF0000", "BottomGradientColor": "00FF00",
                  "StrokeOrShadowColor": "000000", "Effect": "Outline", "EffectX": 1, "EffectY": -1, "SpaceX": 2,
                  "SpaceY": 3, "MaxLine": 2 },
                { "kind": "Image", "Id": "Picture", "Uri": "UI/logo.png", "UVRectX": 0.25, "UVRectY": 0.5,
                  "UVRectWidth": 0.5, "UVRectHeight": 0.25, "PixelPefect": true },
                { "kind": "Label", "Id": "Caption", "Text": "Title", "TextSize": 40, "TextAlignment": "Left",
                  "VerticalAlign": "Bottom", "Overflow": "ResizeHeight", "Effect": "Shadow",
                  "Children": [ { "kind": "Toggle", "Id": "Check", "Active": true } ] },
                { "kind": "EditText", "Id": "Name", "Text": "", "PlaceHolder": "Name.Hint",
                  "PlaceHolderColor": "808080",
                  "EditionColor": "FFFFFF", "CaretColor": "FF0000", "SelectionColor": "0000FF",
                  "InputType": "Password", "KeyboardType": "Email", "ValidationType": "Username",
                  "MaxCharacters": 12, "ReturnKeyBehaviour": "Submit" },
                { "kind": "ProgressBar", "Id": "Bar", "Value": 0.75, "ProgressionColor": "3FAE49" },
                { "kind": "ScrollArea", "Id": "List", "SoftnessX": 1, "SoftnessY": 2, "ContentOffsetX": 3,
                  "ContentOffsetY": 4, "ScrollHorizontalId": "HBar", "ScrollVerticalId": "VBar",
                  "ScrollMovement": "Vertical", "ContentAnchorPoint": "BottomRight", "InfiniteScroll": true,
                  "DisableDragIfFits": true, "UseOptimisation": true,
                  "Children": [ { "kind": "Reference", "Id": "Row", "WindowId": "Row", "AllowResize": true } ] },
                { "kind": "ScrollBar", "Id": "VBar", "ScrollIndicatorColor": "FFFFFF", "Direction": "TopToBottom" },
                { "kind": "Sprite", "Id": "Icon", "spriteName": "ButtonGreen", "AtlasName": "UI/Atlases/Common",
                  "PixelPefect": true },
                { "kind": "Prefab", "Id": "Model", "Prefab": "Units/Knight", "OffsetX": 1, "OffsetY": 2, "OffsetZ": 3,
                  "RotationX": 4, "RotationY": 5, "RotationZ": 6, "Scale": 2, "CameraMode": "Ortographic",
                  "FOV": 30, "Static": false },
                { "kind": "Skeleton", "Id": "Hero", "Loop": true, "TexturePath": "a.png", "AtlasPath": "a.atlas",
                  "JsonPath": "a.json", "AnimationName": "idle", "Scale": 0.5 }
              ]
            },
            { "kind": "Container", "Id": "Row", "Children": [ { "kind": "Label", "Id": "RowText" } ] }
          ]
        }
        """;

    /// <summary>One element per row, placed on line 3 of a window's children; the error's line and message.</summary>
    public static TheoryData<string, int, string> BrokenElements => new()
    {
        { """{ "kind": "Label", "Txet": "x" }""", 3, "unknown field 'Txet' in Label" },
        { """{ "kind": "Lable" }""", 3, "'Lable' is no element kind; one of Container, Button," },
        { """{ "Id": "a" }""", 3, "an element needs a 'kind' naming its element kind" },
        { """{ "kind": "Toggle", "Children": [] }""", 3, "unknown field 'Children' in Toggle" },
        { """{ "kind": "Label", "TextAlignment": "Middle" }""", 3, "QRWTextAlignment is one of Left, Center, Right" },
        { """{ "kind": "Label", "TextAlignment": 1 }""", 3, "QRWTextAlignment is one of" },
        { """{ "kind": "Sprite", "SpriteType": "Sliced" }""", 3, "unknown field 'SpriteType' in Sprite" },
        { """{ "kind": "Label", "Anchor": "Up" }""", 3, "'Up' is no anchor" },
        { """{ "kind": "Label", "Id": "a" },""" + "\n" + """{ "kind": "Label", "Id": "a" }""", 4,
            "element id 'a' is used twice in window 'W'" },
        { """{ "kind": "Label", "Id": "W" }""", 3, "element id 'W' is used twice in window 'W'" },
        { """{ "kind": "Container", "Id": "R", "Children": [ { "kind": "Label", "Id": "a" },""" + "\n"
            + """{ "kind": "Label", "Id": "a" } ] }""", 4, "element id 'a' is used twice in window 'W'" },
        { """{ "kind": "Container", "Id": "R", "Children": [ { "kind": "Label", "Id": "W" } ] }""", 3,
            "element id 'W' is used twice in window 'W'" },
        { """{ "kind": "Label", "Script": "@UI_Nowhere_At_All" }""", 3,
            "'@UI_Nowhere_At_All' names no precompiled script class" },
        { """{ "kind": "Label", "Script": "" }""", 3, "'Script' is empty" },
        { """{ "kind": "Label", "Id": "t", "Script": "int i = \"a\";" }""", 3,
            "the script of 't' does not compile: Line 1 - Cannot convert from System.String to System.Int32" },
        { """{ "kind": "Label", "Id": "t", "Script": "void OnClick() {}" }""", 3,
            "the script of 't' does not compile: Line 1 - Event signature doesn't match: "
            + "void OnClick(QRWLabel sender, QRWContainer window)" },
        { """{ "kind": "EditText", "Id": "t", "Script": "void OnEditTextValidated(QRWLabel sender) {}" }""", 3,
            "Event signature doesn't match: void OnEditTextValidated(QRWEditText sender)" },
        { """{ "kind": "Reference", "WindowId": "Nowhere" }""", 3, "'Nowhere' names no window of a layout" },
        { """{ "kind": "Reference" }""", 3, "a Reference needs a 'WindowId'" },
        { """{ "kind": "Label", "QRWBehaviors": [ "Typer.Process" ] }""", 3, "'Typer.Process' names no behaviour" },
        { """{ "kind": "Label", "TextSize": 1.5 }""", 3, "1.5 is no Int32" },
    };

    /// <summary>Whole windows on line 2; the error's line and message.</summary>
    public static TheoryData<string, int, string> BrokenWindows => new()
    {
        { """{ "kind": "Toggle", "Id": "T" }""", 2, "a window is a container kind, not Toggle" },
        { """{ "kind": "Container" }""", 2, "a window needs an 'Id'" },
        { """{ "kind": "Container", "Id": "A" },""" + "\n" + """{ "kind": "Label", "Id": "A" }""", 3,
            "window 'A' is already defined at " },
        { "42", 2, "an element is an object with a 'kind', not a number" },
    };
}
