/*
 * Measures SaveDataNow on a file store, once per encryption setting. Setup loads the store and
 * then registers the sections; each section keeps the store it is given and rewrites its keys
 * through it before a save. The values depend on a per-section save counter, so repeated saves do
 * not write the same data.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Tarn.Framework.Modules.SaveModule;

namespace Benchmarks;

/// <summary>Saving a file store of five sections of 50 keys each, every key changed since the last save.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private const int Sections = 5;

    private HeadlessHost host = null!;
    private SaveDataForFile store = null!;
    private string folder = null!;

    [Params(EncryptType.None, EncryptType.DES)]
    public EncryptType Encryption { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The path depends only on the process id, so cases run in one process share it; Cleanup
        // deletes the folder between them.
        folder = Path.Combine(Path.GetTempPath(), $"tarn-bench-save-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        host = new HeadlessHost();
        store = new SaveDataForFile("", folder, "savedata", new SaveSettingForFile { encryptType = Encryption });
        store.LoadData(null, null, null);
        for (var i = 0; i < Sections; i++)
            store.RegisterSubData(new KeysSection($"Section{i}"));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SaveFiveSections()
    {
        store.SaveDataNow();
    }

    /// <summary>A section that writes its 50 keys into the store before every save.</summary>
    private sealed class KeysSection(string name) : ISubSaveData
    {
        private const int Keys = 50;

        private readonly string[] keys = Enumerable.Range(0, Keys).Select(i => $"{name}_key{i}").ToArray();
        private BaseSaveData? owner;
        private int saves;

        public bool IsDirty => true;

        public void Internal_Init(BaseSaveData saveData) => owner = saveData;

        public void Internal_SaveDataBefore(string? slotName)
        {
            // Counting up first gives each save its own range, since 50 keys fit within the step
            // of 100: the first save writes 100 to 149, the second 200 to 249. Internal_Init must
            // have set the owner by now.
            saves++;
            for (var i = 0; i < keys.Length; i++)
                owner!.SetInt(keys[i], saves * 100 + i);
        }

        public void Internal_SaveDataAfter(string? slotName)
        {
        }

        public void Internal_LoadDataAfter(string? slotName)
        {
        }

        public void Internal_DataDeleted()
        {
        }
    }
}
