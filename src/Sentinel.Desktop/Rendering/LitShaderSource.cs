namespace Sentinel.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the lit shader: the sun and the three-colour ambient gradient per vertex; up to four
/// point or spot lights, distance fog, emissive colour and the procedural surface patterns per
/// pixel. The same source compiles twice: for merged static meshes (placed by a uniform) and for
/// instanced parts (placed by a per-instance matrix attribute).
/// </summary>
public static class LitShaderSource
{
    public const int MaxPointLights = 4;

    public const string InstancedDefine = "#define INSTANCED\n";

    public const string Vertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        #endif
        uniform mat4 mvp;
        uniform int unlit;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec3 fragLight;
        out vec4 fragColor;

        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        #else
            mat4 model = matModel;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            fragWorld = (model * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize(mat3(model) * vertexNormal);
            fragNormal = n;
            fragColor = vertexColor;
            // Sun and ambient per vertex: exact on flat faces, and the pixels are what this renderer pays for.
            vec3 ambient = n.y >= 0.0 ? mix(ambientEquator, ambientSky, n.y) : mix(ambientEquator, ambientGround, -n.y);
            fragLight = unlit == 0 ? ambient + sunColor * max(dot(n, sunDirection), 0.0) : vec3(1.0);
        }
        """;

    public const string Fragment = """
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec3 fragLight;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 emissive;
        uniform int unlit;
        uniform int pattern;
        uniform vec3 patternColor;
        uniform vec2 patternScale;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPosition;
        uniform int pointCount;
        uniform vec4 pointPositionRange[4];
        uniform vec4 pointColor[4];
        uniform vec4 pointSpot[4];
        out vec4 finalColor;

        float box(float value, float from, float to)
        {
            return step(from, value) * step(value, to);
        }

        vec3 patterned(vec3 albedo, vec3 n)
        {
            if (pattern == 1 && abs(n.y) < 0.5)
            {
                float along = abs(n.x) > abs(n.z) ? fragWorld.z : fragWorld.x;
                float u = fract(along / patternScale.x);
                float v = fract(fragWorld.y / patternScale.y);
                float pane = box(u, 0.18, 0.82) * box(v, 0.32, 0.82);
                // Glass catches the sky a little towards the top of each pane.
                vec3 glass = patternColor * (0.85 + 0.5 * v);
                return mix(albedo, glass, pane);
            }
            if (pattern == 2)
            {
                return mix(albedo, patternColor, step(0.5, fract(fragWorld.x / patternScale.x)));
            }
            if (pattern == 3)
            {
                float cell = mod(floor(fragWorld.x / patternScale.x) + floor(fragWorld.z / patternScale.y), 2.0);
                return mix(albedo, patternColor, cell);
            }
            return albedo;
        }

        void main()
        {
            vec4 base = fragColor * colDiffuse;
            vec3 albedo = pattern == 0 ? base.rgb : patterned(base.rgb, normalize(fragNormal));
            vec3 light = fragLight;
            if (unlit == 0 && pointCount > 0)
            {
                vec3 n = normalize(fragNormal);
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 toLight = pointPositionRange[i].xyz - fragWorld;
                    float distance = length(toLight);
                    vec3 direction = toLight / max(distance, 0.0001);
                    float fade = clamp(1.0 - distance / pointPositionRange[i].w, 0.0, 1.0);
                    float cone = pointSpot[i].w > -1.5 ? smoothstep(pointSpot[i].w, pointSpot[i].w + 0.05, dot(-direction, pointSpot[i].xyz)) : 1.0;
                    light += pointColor[i].rgb * fade * fade * cone * max(dot(n, direction), 0.0);
                }
            }
            vec3 color = albedo * light + emissive;
            float fog = clamp((length(fragWorld - viewPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;
}
