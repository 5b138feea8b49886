namespace Sentinel.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the lit shader. Per vertex: the sun's angle, the three-colour ambient gradient, up
/// to four point or spot lights and the fog depth (the view depth is linear across a triangle, so
/// even a street-sized one fogs right). Per pixel: the baked shadow map's test, the procedural
/// surface patterns, emissive colour and the fog itself. Under the software rasteriser pixels are the cost (a per-pixel point light
/// took a third of the frame), so the per-pixel part stays small. The same source compiles twice: for merged static meshes (placed
/// by a uniform) and for instanced parts (placed and coloured by a per-instance matrix attribute).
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
        uniform vec3 viewPosition;
        uniform vec3 viewForward;
        uniform int pointCount;
        uniform vec4 pointPositionRange[4];
        uniform vec4 pointColor[4];
        uniform vec4 pointSpot[4];
        uniform mat4 lightViewProjection;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec3 fragLight;
        out vec4 fragColor;
        out float fragDepth;
        out float fragSun;
        out vec3 fragShadow;

        void main()
        {
        #ifdef INSTANCED
            // The matrix's unused bottom row carries the part's colour.
            mat4 model = instanceTransform;
            vec3 tint = vec3(model[0][3], model[1][3], model[2][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
            fragColor = vertexColor * vec4(tint, 1.0);
        #else
            mat4 model = matModel;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            fragColor = vertexColor;
        #endif
            fragWorld = (model * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize(mat3(model) * vertexNormal);
            fragNormal = n;
            fragDepth = dot(fragWorld - viewPosition, viewForward);
            // The sun's projection is orthographic (w is 1), so the map position interpolates exactly.
            fragShadow = (lightViewProjection * vec4(fragWorld, 1.0)).xyz * 0.5 + 0.5;
            vec3 light = n.y >= 0.0 ? mix(ambientEquator, ambientSky, n.y) : mix(ambientEquator, ambientGround, -n.y);
            for (int i = 0; i < pointCount; i++)
            {
                // w holds 1 / range²; a spot's cosine below −1 lights all round.
                vec3 toLight = pointPositionRange[i].xyz - fragWorld;
                float squared = dot(toLight, toLight) + 0.0001;
                float fade = max(1.0 - squared * pointPositionRange[i].w, 0.0);
                float inverse = inversesqrt(squared);
                float facing = max(dot(n, toLight) * inverse, 0.0);
                float cone = clamp((dot(toLight, pointSpot[i].xyz) * -inverse - pointSpot[i].w) * 20.0, 0.0, 1.0);
                light += pointColor[i].rgb * (fade * fade * facing * cone);
            }
            // The sun stays apart: the shadow map may take it off per pixel.
            fragLight = unlit == 0 ? light : vec3(1.0);
            fragSun = unlit == 0 ? max(dot(n, sunDirection), 0.0) : 0.0;
        }
        """;

    public const string Fragment = """
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec3 fragLight;
        in vec4 fragColor;
        in float fragDepth;
        in float fragSun;
        in vec3 fragShadow;
        uniform vec4 colDiffuse;
        uniform vec3 sunColor;
        uniform int shadows;
        uniform sampler2D texture1;
        uniform vec3 emissive;
        uniform int unlit;
        uniform int pattern;
        uniform vec3 patternColor;
        uniform vec2 patternScale;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;

        float box(float value, float from, float to)
        {
            return step(from, value) * step(value, to);
        }

        // Window bands give off their emissive light from about half their panes, and only as far
        // as the sun is down: lit windows at night, plain glass by day. Fully lit under the night's
        // moon (a sun of 0.35 at most), dimly under thick clouds (0.42), not by day.
        float nightLevel()
        {
            return 1.0 - smoothstep(0.35, 0.45, max(sunColor.r, max(sunColor.g, sunColor.b)));
        }

        float litPanes(vec3 n)
        {
            float wall = step(abs(n.y), 0.5);
            float along = abs(n.x) > abs(n.z) ? fragWorld.z : fragWorld.x;
            vec2 cell = floor(vec2(along / patternScale.x, fragWorld.y / patternScale.y));
            float u = fract(along / patternScale.x);
            float v = fract(fragWorld.y / patternScale.y);
            float lit = step(0.5, fract(sin(dot(cell, vec2(12.9898, 78.233))) * 43758.5453));
            return wall * lit * box(u, 0.18, 0.82) * box(v, 0.32, 0.82);
        }

        vec3 patterned(vec3 albedo, vec3 n)
        {
            if (pattern == 1)
            {
                // Panes on walls only: roofs and floors face up or down.
                float wall = step(abs(n.y), 0.5);
                float along = abs(n.x) > abs(n.z) ? fragWorld.z : fragWorld.x;
                float u = fract(along / patternScale.x);
                float v = fract(fragWorld.y / patternScale.y);
                float pane = wall * box(u, 0.18, 0.82) * box(v, 0.32, 0.82);
                // Glass catches the sky a little towards the top of each pane.
                return mix(albedo, patternColor * (0.85 + 0.5 * v), pane);
            }
            if (pattern == 2)
            {
                return mix(albedo, patternColor, step(0.5, fract(fragWorld.x / patternScale.x)));
            }
            float cell = mod(floor(fragWorld.x / patternScale.x) + floor(fragWorld.z / patternScale.y), 2.0);
            return mix(albedo, patternColor, cell);
        }

        void main()
        {
            vec4 base = fragColor * colDiffuse;
            vec3 albedo = pattern == 0 ? base.rgb : patterned(base.rgb, fragNormal);
            float sunlit = 1.0;
            if (shadows == 1)
            {
                vec3 map = fragShadow;
                float stored = dot(texture(texture1, map.xy).rgb, vec3(1.0, 1.0 / 255.0, 1.0 / 65025.0));
                float inside = step(0.0, map.x) * step(map.x, 1.0) * step(0.0, map.y) * step(map.y, 1.0);
                // Surfaces the sun grazes need more slack against their own depth.
                float bias = 0.0005 + 0.003 * (1.0 - fragSun);
                sunlit = 1.0 - inside * step(stored + bias, map.z);
            }
            vec3 glow = emissive;
            if (pattern == 1)
            {
                // The same for every pixel of a draw: by day no pixel pays for the panes' light.
                float night = nightLevel();
                glow = night > 0.0 ? emissive * (night * litPanes(fragNormal)) : vec3(0.0);
            }
            vec3 color = albedo * (fragLight + sunColor * (fragSun * sunlit)) + glow;
            float fog = clamp((fragDepth - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;
}
