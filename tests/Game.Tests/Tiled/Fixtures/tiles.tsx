<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.10" tiledversion="1.10.2" name="tiles" tilewidth="32" tileheight="32" spacing="0" margin="0" tilecount="16" columns="4">
 <tileoffset x="0" y="4"/>
 <properties>
  <property name="family" value="shrine"/>
 </properties>
 <image source="tiles.png" width="128" height="128"/>
 <tile id="0" type="terrain">
  <properties>
   <property name="autotile" value="stone"/>
   <property name="solid" type="bool" value="true"/>
  </properties>
 </tile>
 <tile id="1" type="Spike">
  <properties>
   <property name="damage" type="int" value="1000"/>
  </properties>
 </tile>
 <tile id="2" type="decoration">
  <animation>
   <frame tileid="2" duration="100"/>
   <frame tileid="3" duration="150"/>
   <frame tileid="6" duration="250"/>
  </animation>
 </tile>
</tileset>
