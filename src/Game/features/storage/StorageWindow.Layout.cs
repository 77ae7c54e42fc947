/*
 * Lays out the storage window: three tabs, a scrolling grid with a notice for an empty list, and a
 * close button. Building it also fills the fields that the rest of StorageWindow works on, so it
 * must happen before Initialize.
 */
using Modules.TextData;

namespace Orbelin.Client.Feature.Storage;

public sealed partial class StorageWindow
{
    /// <summary>
    /// Eight cells make a line, so 20 contents fill two lines and leave four cells in a third.
    /// </summary>
    public static readonly Template<StorageWindow> Template = new(window =>
        Skin.Window(
            title: Skin.Heading(TextData.Window.StorageWindow_Title),
            body: Skin.Column(
                Skin.Tabs(
                    window.itemTab = Skin.Tab(TextData.Window.StorageWindow_Tab_Item, Glyph.Storage),
                    window.equipmentTab = Skin.Tab(TextData.Window.StorageWindow_Tab_Equipment, Glyph.Equipment),
                    window.blueprintTab = Skin.Tab(TextData.Window.StorageWindow_Tab_Blueprint, Glyph.Craft)),
                Skin.Well(
                        Skin.List(
                            window.gridScrollView = new StorageGridScrollView { GridLineElementCount = 8 },
                            StorageGridScrollItemView.Template),
                        window.emptyMessageText = Skin.EmptyNotice())
                    .Padded(Gap.Small)),
            buttons: window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            size: WindowSize.Full with { Width = 1552 },
            animation: window.animationController = Skin.WindowAnimation()));
}
