using System.Collections;
using Framework.QuorScript;

namespace QuorData;

/// <summary>
/// The script validator's check of a data manager, spelled on <see cref="ScriptUtils"/> as the validators have it:
/// the bridge lives below the records and knows no manager.
/// </summary>
public static class ManagerScriptChecks
{
    extension(ScriptUtils)
    {
        /// <summary>Compiles every script field of every record a data manager holds.</summary>
        public static void CompileQRDScript(IGameDataManager mgr)
        {
            if (mgr.GetData() is not IList records) return;
            foreach (object? record in records)
            {
                if (record is GameData data) ScriptUtils.CompileQRDScript(data, data.GetType().Name + " - " + data.ID);
            }
        }
    }
}
