using System.Runtime.CompilerServices;
using Platform.Bundles;
using Platform.Scene;
using Platform.Templates;

namespace GameFramework;

/// <summary>Makes scene objects at the scene root from bundle templates; each template is parsed once.</summary>
public static class TemplateObjects
{
    private static readonly ConditionalWeakTable<TemplateContent, TemplateDocument> s_documents = new();

    /// <summary>A new instance of the template; null (logged) when its text is not a template.</summary>
    public static SceneObject? Instantiate(TemplateContent template)
    {
        if (!s_documents.TryGetValue(template, out var document))
        {
            try
            {
                document = TemplateDocument.Parse(template.Text, template.Name);
            }
            catch (TemplateException e)
            {
                CLog.Error("模板[" + template.Name + "]无法读取：" + e.Message);
                return null;
            }
            s_documents.AddOrUpdate(template, document);
        }
        return TemplateInstantiator.Instantiate(document).Root;
    }
}
