using System.Collections;
using System.Globalization;
using Engine;
using Newtonsoft.Json;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.JsonModule;
using Tarn.Framework.Modules.SaveModule;
using Tarn.Framework.Modules.UIModule.Input;

namespace Tarn.Samples;

/// <summary>
/// One row of the save-slot list: saves the game state to its slot with a picture of the screen,
/// loads it and deletes it, and shows the slot's picture and "name_time" text, or "空空如也" for an
/// empty slot. While displayed it refreshes itself when its slot changes.
/// </summary>
public sealed class ExampleSaveSlotItem : TarnComponent
{
    public const string EmptyText = "空空如也";
    public const string SaveSuccessLine = "存储成功:";
    public const string SaveFailLine = "存储失败:";
    public const string UnreadableLine = "存档描述无法读取，按已存的存档显示：";

    public string slotName = string.Empty;

    private SceneObject? saveBtn;
    private SceneObject? loadBtn;
    private SceneObject? deleteBtn;
    private RawImage? iconImg;
    private BaseText? infoText;

    /// <summary>The slot's information record, kept as JSON text in the slot's description.</summary>
    public sealed class SlotParam
    {
        /// <summary>The local date and time of the save in the sortable form, such as 2024-01-31T15:04:05.</summary>
        public string? time;

        public string? slotName;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        saveBtn = Bind("Button-Save", Save);
        loadBtn = Bind("Button-Load", () => Visitor.SaveSlot.LoadSlot(slotName));
        deleteBtn = Bind("Button-Delete", () => Visitor.SaveSlot.DeleteSlot(slotName));
        iconImg = GetComponent<RawImage>("Icon");
        infoText = GetComponent<BaseText>("DescText");
    }

    protected override void OnActiveDisplay()
    {
        base.OnActiveDisplay();
        Visitor.SaveSlot.OnSlotChangedHandle += OnSlotChanged;
    }

    protected override void OnDeActiveDisplay()
    {
        base.OnDeActiveDisplay();
        Visitor.SaveSlot.OnSlotChangedHandle -= OnSlotChanged;
    }

    /// <summary>Shows the slot as its description stands now.</summary>
    public void Refresh()
    {
        saveBtn?.SetActive(true);
        var descriptions = Visitor.SaveSlot.SlotDescriptionData;
        var filled = descriptions?.HasSlotParam(slotName) ?? false;
        loadBtn?.SetActive(filled);
        deleteBtn?.SetActive(filled);
        var description = filled ? descriptions!.GetSlotParamData(slotName) : null;
        if (iconImg is not null)
        {
            // A raw image without a texture draws a white block: an empty slot shows no picture at all.
            iconImg.texture = description?.icon;
            iconImg.sceneObject.SetActive(iconImg.texture is not null);
        }

        if (infoText is not null)
        {
            infoText.text = filled ? DescribeSlot(description?.info) : EmptyText;
        }
    }

    /// <summary>"name_time" of the record; a record that cannot be read shows the item's own slot name alone.</summary>
    private string DescribeSlot(string? info)
    {
        SlotParam? record;
        try
        {
            record = JsonUtil.FromJson<SlotParam>(info);
        }
        catch (JsonException)
        {
            record = null;
        }

        if (record is null)
        {
            Log.Warning(UnreadableLine + slotName);
            return slotName;
        }

        return record.slotName + "_" + record.time;
    }

    private SceneObject? Bind(string path, Action handler)
    {
        var button = GetComponent<TarnUIButton>(path);
        button?.onClick.AddListener(handler);
        return button?.sceneObject;
    }

    private void OnSlotChanged(string? changed)
    {
        if (changed == slotName)
        {
            Refresh();
        }
    }

    private void Save() => Visitor.Driver!.StartOneCoroutine(SaveAtEndOfFrame());

    private IEnumerator SaveAtEndOfFrame()
    {
        yield return new WaitEndOfFrame();
        var capture = TarnTool.CaptureScreenshot(new Rect(0f, 0f, Screen.width, Screen.height));
        var record = new SlotParam { time = Clock.Now.ToString("s", CultureInfo.InvariantCulture), slotName = slotName };
        var name = slotName;
        Visitor.SaveSlot.SaveSlot(
            name,
            new SlotParamData { icon = capture, info = JsonUtil.ToJson(record) },
            _ => Log.Info(SaveSuccessLine + name),
            (_, reason) => Log.Info(SaveFailLine + name + "===" + reason));
    }
}
