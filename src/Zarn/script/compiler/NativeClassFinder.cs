using Framework.Core;

namespace Framework.QuorScript;

/// <summary>
/// The native programs' class finder, spelled <c>AssemblyHelper.FindType</c> as the language has it: the helper
/// lives in core, and the modules it must skip are the script compiler's to say.
/// </summary>
public static class NativeClassFinder
{
    extension(AssemblyHelper)
    {
        /// <summary>The class of that full or simple name; modules loaded last are asked first.</summary>
        public static Type? FindType(string searchedType)
        {
            for (int i = AssemblyHelper.allAssemblies.Length - 1; i >= 0; i--)
            {
                System.Reflection.Assembly assembly = AssemblyHelper.allAssemblies[i];
                if (ScriptCompilerSettings.IsAssemblyExcluded(AssemblyNames.ShortName(assembly))) continue;
                try
                {
                    Type? found = assembly.GetType(searchedType)
                        ?? AssemblyHelper.GetTypeFromPartialName(assembly, searchedType);
                    if (found != null) return found;
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Exception raised while finding type for " + searchedType);
                }
            }
            return null;
        }
    }
}
