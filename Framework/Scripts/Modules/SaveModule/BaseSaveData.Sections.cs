namespace Tarn.Framework.Modules.SaveModule;

// The registered save sections, run in registration order around every load, save and deletion.
public abstract partial class BaseSaveData
{
    /// <summary>
    /// Initialises and appends a section once; when data has already been loaded the section reads
    /// its state at once, with no slot name.
    /// </summary>
    public void RegisterSubData(ISubSaveData subData)
    {
        _subSaveDatas ??= new List<ISubSaveData>();
        if (_subSaveDatas.Contains(subData))
        {
            return;
        }

        subData.Internal_Init(this);
        _subSaveDatas.Add(subData);
        if (_hasDataPrepared)
        {
            subData.Internal_LoadDataAfter(null);
        }
    }

    /// <summary>Removes a section without running any of its steps.</summary>
    public void UnRegisterSubData(ISubSaveData subData) => _subSaveDatas?.Remove(subData);

    /// <summary>Walks a copy, so a step that registers or removes a section does not break the walk.</summary>
    private void ForEachSubData(Action<ISubSaveData> step)
    {
        if (_subSaveDatas is null)
        {
            return;
        }

        foreach (var subData in _subSaveDatas.ToArray())
        {
            step(subData);
        }
    }
}
